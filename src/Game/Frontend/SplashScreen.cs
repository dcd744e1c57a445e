using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>The start-up splash: the game's title over a dark field, with a bar that fills until the hand-over.</summary>
public static class SplashScreen
{
    public const string Title = "DeadCount";
    public const string Tagline = "Count the dead. Stay off the list.";
    public const string TitlePath = "Splash/Title";

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Splash");
        canvas.AddComponent<Canvas>();
        var backdrop = scene.CreateObject("Backdrop", canvas);
        backdrop.AddComponent<UiRect>().Stretch();
        backdrop.AddComponent<UiImage>().Color = new Color(0.05f, 0.05f, 0.04f);

        var skull = scene.CreateObject("Skull", canvas);
        skull.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(150f, 150f));
        var icon = skull.AddComponent<UiImage>();
        icon.Shape = ImageShape.Skull;
        icon.Color = Palette.Blood;

        Label(scene, canvas, "Title", Title, new Vector2(0f, 10f), 120f, new Color(0.95f, 0.93f, 0.88f));
        Label(scene, canvas, "Tagline", Tagline, new Vector2(0f, 110f), 30f, new Color(0.7f, 0.7f, 0.65f));

        var track = scene.CreateObject("Progress", canvas);
        track.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(480f, 10f));
        track.AddComponent<UiImage>().Color = new Color(0.2f, 0.2f, 0.2f);
        var fill = scene.CreateObject("Fill", track);
        fill.AddComponent<UiRect>().Stretch();
        var bar = fill.AddComponent<UiImage>();
        bar.Color = Palette.Blood;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        fill.AddComponent<SplashProgress>().Bar = bar;
    }

    private static void Label(Scene scene, Engine.Objects.GameObject parent, string name, string text, Vector2 offset, float size, Color colour) =>
        Widgets.Label(scene, parent, name, text, Widgets.Centre, offset, new Vector2(1100f, size * 1.4f), size, colour);
}

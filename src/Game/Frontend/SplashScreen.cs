/*
 * Builds the start-up screen as one canvas: a backdrop, a skull, two lines of text and a progress
 * track. Build runs once; from then on the SplashProgress component moves the bar each frame.
 */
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
    /// <summary>
    /// Made of the canvas name and the title label's name in Build; renaming either there means
    /// changing this too.
    /// </summary>
    public const string TitlePath = "Splash/Title";

    public static void Build(Scene scene)
    {
        var canvas = Canvas(scene, "Splash");
        Panel(scene, canvas, "Backdrop", new Color(0.05f, 0.05f, 0.04f));
        Box(scene, canvas, "Skull", Centre, new Vector2(0f, -150f), new Vector2(150f, 150f), Palette.Blood, ImageShape.Skull);

        Label(scene, canvas, "Title", Title, new Vector2(0f, 10f), 120f, new Color(0.95f, 0.93f, 0.88f));
        Label(scene, canvas, "Tagline", Tagline, new Vector2(0f, 110f), 30f, new Color(0.7f, 0.7f, 0.65f));

        var track = Box(scene, canvas, "Progress", Centre, new Vector2(0f, 200f), new Vector2(480f, 10f), new Color(0.2f, 0.2f, 0.2f), ImageShape.Rectangle);
        var bar = Meter(scene, track, "Fill", 0f, Palette.Blood);
        // The bar starts empty and SplashProgress sets its fill to elapsed time over
        // HandOverSeconds, so after 1 of 2.5 seconds it stands at 0.4.
        bar.GameObject.AddComponent(new SplashProgress { Bar = bar });
    }

    /// <summary>
    /// Hides the statically imported Label, which is why the call names Widgets. The box height
    /// follows the font: size 120 gets 168.
    /// </summary>
    private static void Label(Scene scene, Engine.Objects.GameObject parent, string name, string text, Vector2 offset, float size, Color colour) =>
        Widgets.Label(scene, parent, name, text, Widgets.Centre, offset, new Vector2(1100f, size * 1.4f), size, colour);
}

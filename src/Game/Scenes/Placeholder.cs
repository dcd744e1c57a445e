using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>A scene that says it is not there yet, so every entry of the build order loads.</summary>
internal static class Placeholder
{
    public static void Build(Scene scene, string message)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = scene.CreateObject("Message", canvas);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 80f));
        label.AddComponent<UiText>().Text = message;
    }
}

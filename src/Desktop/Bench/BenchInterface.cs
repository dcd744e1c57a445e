/*
 * Fills a scene with a fixed interface for the benchmark to draw, using the same texts, fills and
 * positions on each call. Build creates one canvas and hangs everything beneath it, directly or
 * through the panel. Its Text and Image helpers hand the placing to the game's Widgets, while the
 * slider and the field are put together by hand. Values are set once and nothing here changes them
 * afterwards.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;

namespace DeadCount.Desktop.Bench;

/// <summary>A play screen's worth of interface: counters, bars, icons, a pause panel with buttons, a slider and a field.</summary>
public static class BenchInterface
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text(scene, canvas, "Kills", "Kills <color=red>12</color> / 30", new Vector2(0f, 0f), new Vector2(20f, 16f), 30f);
        // Offsets from an anchor at 1 are negative, which moves the element inwards from that
        // edge.
        Text(scene, canvas, "Coins", "Coins 4,250", new Vector2(1f, 0f), new Vector2(-20f, 16f), 30f);
        Text(scene, canvas, "Timer", "02:45", new Vector2(0.5f, 0f), new Vector2(0f, 16f), 40f);
        Text(scene, canvas, "Ammo", "30 / 120", new Vector2(1f, 1f), new Vector2(-20f, -20f), 34f);
        var bar = Image(scene, canvas, "Health", ImageShape.Rectangle, new Vector2(0f, 1f), new Vector2(20f, -24f), new Vector2(300f, 24f), new Color(0.2f, 0.8f, 0.3f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        var ring = Image(scene, canvas, "Reload", ImageShape.Circle, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(50f, 50f), new Color(1f, 1f, 1f, 0.6f));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.4f;
        Image(scene, canvas, "Crosshair", ImageShape.Crosshair, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), Color.White);
        ImageShape[] icons = [ImageShape.Skull, ImageShape.Coin, ImageShape.Heart, ImageShape.Grenade, ImageShape.Pause, ImageShape.Star];
        // Icons 44 wide are set 54 apart, leaving gaps of 10: x offsets run 20, 74, 128 and so on
        // to 290.
        for (var i = 0; i < icons.Length; i++)
            Image(scene, canvas, "Icon" + i, icons[i], new Vector2(0f, 0f), new Vector2(20f + i * 54f, 60f), new Vector2(44f, 44f), new Color(1f, 0.85f, 0.3f));
        var panel = Widgets.Box(scene, canvas, "Panel", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(320f, 360f), new Color(0f, 0f, 0f, 0.6f));
        for (var i = 0; i < 4; i++)
        {
            // Parented to the panel, so the anchor is relative to it and not to the canvas. Steps
            // of 64 leave 12 between buttons 52 high.
            var button = Image(scene, panel, "Button" + i, ImageShape.Rounded, new Vector2(0.5f, 0f), new Vector2(0f, 20f + i * 64f), new Vector2(260f, 52f), new Color(0.8f, 0.25f, 0.2f));
            button.GameObject.AddComponent<UiButton>();
            var label = Text(scene, button.GameObject, "Label", "Option " + (i + 1), Vector2.Zero, Vector2.Zero, 26f);
            // Text asks for a box 320 wide, more than the button's 260, so the rect is stretched
            // to its parent afterwards.
            label.GameObject.GetComponent<UiRect>()!.Stretch();
        }
        var slider = scene.CreateObject("Volume", panel);
        slider.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(260f, 24f));
        slider.AddComponent<UiSlider>().Value = 0.7f;
        var field = scene.CreateObject("Name", panel);
        field.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(260f, 36f));
        field.AddComponent<UiTextInput>().Text = "Survivor";
    }

    /// <summary>
    /// The anchor also picks the alignment: 0 gives left, 0.5 centre and 1 right, so text grows
    /// away from the edge it hangs on. The box is 1.4 times the text size high, 42 for size 30.
    /// </summary>
    private static UiText Text(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, float size) =>
        Widgets.Label(scene, parent, name, text, anchor, offset, new Vector2(320f, size * 1.4f), size, Color.White,
            anchor.X < 0.25f ? TextAlign.Left : anchor.X > 0.75f ? TextAlign.Right : TextAlign.Center);

    /// <summary>
    /// The null-forgiving mark relies on Widgets.Box putting a UiImage on the object it returns.
    /// </summary>
    private static UiImage Image(Scene scene, GameObject parent, string name, ImageShape shape, Vector2 anchor, Vector2 offset, Vector2 size, Color colour) =>
        Widgets.Box(scene, parent, name, anchor, offset, size, colour, shape).GetComponent<UiImage>()!;
}

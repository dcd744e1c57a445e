using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>The settings screen's pieces, made from the game's interface kit and palette.</summary>
internal static class SettingsWidgets
{
    public const float RowHeight = 44f, LabelWidth = 360f, ControlWidth = 420f;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Color Face => Palette.Card;
    public static Color Chosen => Palette.Blood;
    public static Color Text => Palette.Text;
    public static Color TextDim => Palette.TextDim;
    public static Color Warning => Palette.Gold;
    public static Color Backdrop => Palette.Backdrop.WithAlpha(0.985f);
    public static Color Dim => Palette.Dim;

    public static GameObject Panel(Scene scene, GameObject parent, string name, Color? backdrop = null) => Widgets.Panel(scene, parent, name, backdrop);

    public static GameObject Area(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Widgets.Area(scene, parent, name, anchor, offset, size);

    public static UiText Label(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 22f, Color? colour = null, TextAlign align = TextAlign.Left) =>
        Widgets.Label(scene, parent, name, text, anchor, offset, size, fontSize, colour ?? Text, align);

    public static UiButton Button(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        Color face, params Action[] onClick) =>
        Widgets.Button(scene, parent, name, text, anchor, offset, size, face, onClick);

    public static UiText ButtonLabel(UiButton button) => button.GameObject.Find("Label")!.GetComponent<UiText>()!;

    public static void SetFace(UiButton button, Color face) => button.GetComponent<UiImage>()!.Color = face;

    public static UiSlider Slider(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max) =>
        Widgets.Slider(scene, parent, name, anchor, offset, size, min, max);

    /// <summary>
    /// Makes an element the index-th of count equal horizontal bands of its parent, centred and as wide as
    /// given, with a small gap under it: rows that share whatever height the parent has.
    /// </summary>
    public static void Band(GameObject o, int index, int count, float width, float gap = 4f)
    {
        var rect = o.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0.5f, index / (float)count);
        rect.AnchorMax = new Vector2(0.5f, (index + 1) / (float)count);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Offset = Vector2.Zero;
        rect.Size = new Vector2(width, -gap);
    }

    /// <summary>Makes an element as tall as its parent, less a gap, keeping its width and place across.</summary>
    public static void FillHeight(UiButton element, float gap)
    {
        var rect = element.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, 0f);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, 1f);
        rect.Size = new Vector2(rect.Size.X, -gap);
    }
}

/*
 * Builds interface objects in code, so that callers need not repeat the create, add component and
 * set up steps. Rect and Stretched create a child object and place it, by anchor or stretched over
 * its parent; Label, Button and Modal start from them and add text or images. Image creates
 * nothing: it dresses an object the caller has already made. The class keeps no state beyond its
 * fixed colours, and what it creates goes into the scene passed in.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Level.Interface;

/// <summary>Small builders for the gameplay interface: rectangles, labels, images and buttons with a label child.</summary>
public static class Ui
{
    public static readonly Color Blood = new(0.78f, 0.1f, 0.07f);
    public static readonly Color Panel = new(0.06f, 0.06f, 0.07f, 0.92f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color ButtonFace = new(0.2f, 0.2f, 0.22f, 0.95f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    public static GameObject Rect(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, offset, size);
        return o;
    }

    public static GameObject Stretched(Scene scene, string name, GameObject parent, float margin = 0f)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Stretch(margin);
        return o;
    }

    /// <summary>
    /// The pointer is off unless asked for, so a decorative image does not become a raycast target;
    /// Button's face and Modal's dimmer ask for it.
    /// </summary>
    public static UiImage Image(GameObject o, Color color, ImageShape shape = ImageShape.Rectangle, bool takesPointer = false)
    {
        var image = o.AddComponent<UiImage>();
        image.Color = color;
        image.Shape = shape;
        image.RaycastTarget = takesPointer;
        return image;
    }

    public static UiText Label(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, TextAlign align = TextAlign.Center)
    {
        var o = Rect(scene, name, parent, anchor, offset, size);
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        return label;
    }

    /// <summary>A button whose first child "Label" carries its text.</summary>
    public static UiButton Button(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, Color face, float fontSize = 26f)
    {
        var o = Rect(scene, name, parent, anchor, offset, size);
        Image(o, face, ImageShape.Rounded, takesPointer: true);
        var button = o.AddComponent<UiButton>();
        // With no margin given, the label stretches over the whole face. Its alignment is left at
        // the component's own default, unlike Label, which sets one.
        var label = Stretched(scene, "Label", o).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        return button;
    }

    /// <summary>A full-screen dimmer that takes the pointer, with a centred box on it.</summary>
    public static (GameObject Panel, GameObject Box) Modal(Scene scene, string name, GameObject parent, Vector2 boxSize)
    {
        var panel = Stretched(scene, name, parent);
        Image(panel, Dim, takesPointer: true);
        // The box is a child of the dimmer, so switching the returned panel off hides both.
        var box = Rect(scene, "Box", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, boxSize);
        // Panel here is the colour, not the tuple's element of that name.
        Image(box, Panel, ImageShape.Rounded);
        return (panel, box);
    }
}

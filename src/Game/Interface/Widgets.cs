using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Interface;

/// <summary>
/// The game's interface kit, for every screen, placed on the 1280×720 canvas. One argument order throughout:
/// scene, parent, name, then what it shows (text), then where (anchor, offset, size), then how it looks.
/// Containers return their object; a label, image or button returns its component.
/// </summary>
public static class Widgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The last name of an object path, so a builder names an object with the path constant that finds it.</summary>
    public static string NameIn(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>A root canvas; higher sort orders draw over lower ones.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty area placed by anchor, offset and size.</summary>
    public static GameObject Area(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, offset, size);
        return o;
    }

    /// <summary>An empty area that fills its parent, less a margin on every side.</summary>
    public static GameObject Fill(Scene scene, GameObject parent, string name, float margin = 0f)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Stretch(margin);
        return o;
    }

    /// <summary>A panel that fills its parent; a backdrop colour makes it take the pointer and hide what is beneath.</summary>
    public static GameObject Panel(Scene scene, GameObject parent, string name, Color? backdrop = null)
    {
        var panel = Fill(scene, parent, name);
        if (backdrop is { } colour) panel.AddComponent<UiImage>().Color = colour;
        return panel;
    }

    /// <summary>A coloured shape that takes the pointer.</summary>
    public static GameObject Box(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color colour,
        ImageShape shape = ImageShape.Rounded)
    {
        var box = Area(scene, parent, name, anchor, offset, size);
        Paint(box, colour, shape, takesPointer: true);
        return box;
    }

    /// <summary>An image that only decorates: the pointer passes through it.</summary>
    public static UiImage Icon(Scene scene, GameObject parent, string name, ImageShape shape, Vector2 anchor, Vector2 offset, float size, Color colour) =>
        Paint(Area(scene, parent, name, anchor, offset, new Vector2(size, size)), colour, shape);

    /// <summary>Gives an object an image; it takes the pointer only when asked to.</summary>
    public static UiImage Paint(GameObject o, Color colour, ImageShape shape = ImageShape.Rectangle, bool takesPointer = false)
    {
        var image = o.AddComponent<UiImage>();
        image.Color = colour;
        image.Shape = shape;
        image.RaycastTarget = takesPointer;
        return image;
    }

    public static UiText Label(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 24f, Color? colour = null, TextAlign align = TextAlign.Center)
    {
        var label = Area(scene, parent, name, anchor, offset, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour ?? Palette.Text;
        label.Align = align;
        return label;
    }

    /// <summary>A rounded button with a label child named "Label", sized to the button; the actions run in order on each click.</summary>
    public static UiButton Button(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        Color face, params Action[] onClick) =>
        Button(scene, parent, name, text, anchor, offset, size, face, new TextStyle(Math.Min(30f, size.Y * 0.45f), Palette.Text), onClick);

    /// <summary>A rounded button whose label child "Label" is written in the given style.</summary>
    public static UiButton Button(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        Color face, TextStyle label, params Action[] onClick)
    {
        var o = Box(scene, parent, name, anchor, offset, size, face);
        var button = Clickable(o, onClick);
        var t = Fill(scene, o, "Label", 4f).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = label.Size;
        t.Color = label.Colour;
        return button;
    }

    /// <summary>A full-screen dimmer that takes the pointer, with a centred box on it.</summary>
    public static (GameObject Panel, GameObject Box) Modal(Scene scene, GameObject parent, string name, Vector2 boxSize, Color boxColour)
    {
        var panel = Fill(scene, parent, name);
        Paint(panel, Palette.Dim, takesPointer: true);
        var box = Area(scene, panel, "Box", Centre, Vector2.Zero, boxSize);
        Paint(box, boxColour, ImageShape.Rounded);
        return (panel, box);
    }

    /// <summary>A coin icon and a label beside it, for a balance in a panel's corner (the scene's coin labels keep it current).</summary>
    public static UiText CoinBadge(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var badge = Box(scene, parent, name, anchor, offset, new Vector2(200f, 52f), Palette.Card);
        badge.GetComponent<UiImage>()!.RaycastTarget = false;
        Icon(scene, badge, "Icon", ImageShape.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 36f, Palette.Gold);
        return Label(scene, badge, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(140f, 40f), 28f, Palette.Gold, TextAlign.Right);
    }

    /// <summary>Makes an object (already painted) a button; the actions run in order on each click.</summary>
    public static UiButton Clickable(GameObject o, params Action[] onClick)
    {
        var button = o.AddComponent<UiButton>();
        foreach (var action in onClick) button.AddListener(action);
        return button;
    }

    /// <summary>A coloured fill of its parent, less a margin, shown to a fraction from the left: the inside of a progress or health bar.</summary>
    public static UiImage Meter(Scene scene, GameObject parent, string name, float margin, Color colour, float amount = 0f, bool takesPointer = true)
    {
        var image = Paint(Fill(scene, parent, name, margin), colour, takesPointer: takesPointer);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        return image;
    }

    public static UiSlider Slider(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max)
    {
        var slider = Area(scene, parent, name, anchor, offset, size).AddComponent<UiSlider>();
        slider.Min = min;
        slider.Max = max;
        return slider;
    }

    /// <summary>A one-line text field; the text given is its placeholder, shown while it is empty.</summary>
    public static UiTextInput TextField(Scene scene, GameObject parent, string name, string placeholder, Vector2 anchor, Vector2 offset, Vector2 size,
        int characterLimit = 254)
    {
        var field = Area(scene, parent, name, anchor, offset, size).AddComponent<UiTextInput>();
        field.Placeholder = placeholder;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>What Escape (and pad B) does while a screen is shown; no action holds the key without doing anything.</summary>
    public static UiBack OnBack(GameObject screen, Action? action = null)
    {
        var back = screen.AddComponent<UiBack>();
        back.Action = action;
        return back;
    }

    /// <summary>Where keyboard and pad focus lands when the object's screen is shown.</summary>
    public static void FocusFirst(GameObject o) => o.AddComponent<UiFocusFirst>();

    /// <summary>What left and right do on a screen (step -1 or 1), in place of moving focus.</summary>
    public static void ArrowKeys(GameObject screen, Action<int> horizontal) => screen.AddComponent<UiArrowKeys>().Horizontal = horizontal;
}

using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Frontend;

/// <summary>Small builders for the menu's interface elements, placed by anchor, offset and size on the 1280×720 canvas.</summary>
public static class Widgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A panel that fills its parent; a backdrop colour makes it take the pointer and hide what is beneath.</summary>
    public static GameObject Panel(Scene scene, GameObject parent, string name, Color? backdrop = null)
    {
        var panel = scene.CreateObject(name, parent);
        panel.AddComponent<UiRect>().Stretch();
        if (backdrop is { } colour) panel.AddComponent<UiImage>().Color = colour;
        return panel;
    }

    public static GameObject Box(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color colour,
        ImageShape shape = ImageShape.Rounded)
    {
        var box = scene.CreateObject(name, parent);
        box.AddComponent<UiRect>().Place(anchor, offset, size);
        var image = box.AddComponent<UiImage>();
        image.Color = colour;
        image.Shape = shape;
        return box;
    }

    /// <summary>An image that only decorates: the pointer passes through it.</summary>
    public static UiImage Icon(Scene scene, GameObject parent, string name, ImageShape shape, Vector2 anchor, Vector2 offset, float size, Color colour)
    {
        var image = Box(scene, parent, name, anchor, offset, new Vector2(size, size), colour, shape).GetComponent<UiImage>()!;
        image.RaycastTarget = false;
        return image;
    }

    public static UiText Label(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 24f, Color? colour = null, TextAlign align = TextAlign.Center)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, offset, size);
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour ?? MenuStyle.Text;
        label.Align = align;
        return label;
    }

    /// <summary>A rounded button with a label child named "Label"; the actions run in order on each click.</summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        Color colour, params Action[] onClick)
    {
        var o = Box(scene, parent, name, anchor, offset, size, colour);
        var button = o.AddComponent<UiButton>();
        foreach (var action in onClick) button.AddListener(action);
        var label = scene.CreateObject("Label", o);
        label.AddComponent<UiRect>().Stretch(4f);
        var t = label.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = Math.Min(30f, size.Y * 0.45f);
        t.Color = MenuStyle.Text;
        return o;
    }

    /// <summary>A coin icon and a label beside it, for a balance in a panel's corner (the scene's coin labels keep it current).</summary>
    public static UiText CoinBadge(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var badge = Box(scene, parent, name, anchor, offset, new Vector2(200f, 52f), MenuStyle.Card);
        badge.GetComponent<UiImage>()!.RaycastTarget = false;
        Icon(scene, badge, "Icon", ImageShape.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 36f, MenuStyle.Gold);
        return Label(scene, badge, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(140f, 40f), 28f, MenuStyle.Gold, TextAlign.Right);
    }
}

/*
 * Builds the visible parts of house ads as scene objects with interface components attached. Panel
 * and Text are the two primitives: each creates a child object in its parent's scene, and the
 * card, badge and button are assembled from them. Nothing is kept here beyond two shared colours,
 * so the caller owns what it gets back and must attach behaviour, such as a button's action,
 * itself.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Ads;

/// <summary>Draws house ads with shapes and text: the full-screen card, the badge naming the network, buttons.</summary>
internal static class AdArt
{
    public static readonly Color Backdrop = new(0.03f, 0.03f, 0.03f, 0.96f);
    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f);

    /// <summary>A full-screen ad: backdrop that takes the pointer, the card, and the network badge.</summary>
    public static GameObject FullScreen(GameObject parent, string name, SimulatedNetwork network, HouseAd ad)
    {
        var root = Panel(parent, name, Backdrop);
        root.GetComponent<UiRect>()!.Stretch();
        // The card hangs under the backdrop, and the icon and texts under the card, so destroying
        // the returned root takes the whole ad with it.
        var card = Panel(root, "Art", ad.Accent);
        card.GetComponent<UiImage>()!.Shape = ImageShape.Rounded;
        card.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(940f, 500f));
        var icon = Panel(card, "Icon", Ink);
        icon.GetComponent<UiImage>()!.Shape = ad.Icon;
        icon.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(170f, 170f));
        // The rows share the top-centre anchor and leave gaps: the icon's 50 + 170 ends at 220,
        // before 240, and the headline's 240 + 90 ends at 330, before 340. Moving or growing one
        // means checking the next.
        Text(card, "Headline", ad.Headline, 72f, new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(900f, 90f));
        Text(card, "Tagline", ad.Tagline, 30f, new Vector2(0.5f, 0f), new Vector2(0f, 340f), new Vector2(860f, 90f));
        // Parented to the root rather than the card, so it sits in the screen's top left corner.
        Badge(root, network, new Vector2(0f, 0f), new Vector2(24f, 20f));
        return root;
    }

    /// <summary>
    /// Adds both a UiRect and a UiImage, which is why callers can fetch either with the
    /// null-forgiving operator. The rect is not placed here; the caller has to Place or Stretch it.
    /// </summary>
    public static GameObject Panel(GameObject parent, string name, Color colour)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<UiRect>();
        o.AddComponent<UiImage>().Color = colour;
        return o;
    }

    public static UiText Text(GameObject parent, string name, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, offset, box);
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        return label;
    }

    /// <summary>"AD - NETWORK C", so the player can tell an ad from the game.</summary>
    public static void Badge(GameObject parent, SimulatedNetwork network, Vector2 anchor, Vector2 offset)
    {
        var badge = Panel(parent, "Badge", new Color(0f, 0f, 0f, 0.6f));
        badge.GetComponent<UiImage>()!.Shape = ImageShape.Rounded;
        badge.GetComponent<UiRect>()!.Place(anchor, offset, new Vector2(190f, 32f));
        Text(badge, "Label", "AD - NETWORK " + network.Name, 18f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 32f));
    }

    public static UiButton Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 offset)
    {
        var o = Panel(parent, name, new Color(0.9f, 0.9f, 0.88f));
        o.GetComponent<UiImage>()!.Shape = ImageShape.Rounded;
        o.GetComponent<UiRect>()!.Place(anchor, offset, new Vector2(150f, 56f));
        var button = o.AddComponent<UiButton>();
        // Text colours everything in the light Ink, which would hardly show on this pale panel, so
        // the label is darkened afterwards.
        Text(o, "Label", label, 26f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 56f)).Color = new Color(0.08f, 0.08f, 0.08f);
        return button;
    }
}

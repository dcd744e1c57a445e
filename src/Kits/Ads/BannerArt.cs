/*
 * Builds a banner's overlay and lays it out. Build makes a root panel in the ad's accent colour,
 * hands its placement to Place, then adds the icon, headline and badge as children. Place touches
 * only the root's rectangle, so a banner that already exists can be moved or resized without being
 * rebuilt.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Ads;

/// <summary>Draws a banner: a strip in the ad's colour with its shape, headline and the network badge.</summary>
internal static class BannerArt
{
    public static GameObject Build(GameObject parent, BannerSlot banner, HouseAd ad)
    {
        var root = AdArt.Panel(parent, "Banner" + banner.Network.Name, ad.Accent);
        Place(root, banner.Size, banner.Position);
        var icon = AdArt.Panel(root, "Icon", AdArt.Ink);
        icon.GetComponent<UiImage>()!.Shape = ad.Icon;
        icon.GetComponent<UiImage>()!.RaycastTarget = false;
        // Leaves 10 off the height, up to a cap: a 50-high banner gets a 40 square, a 250-high one
        // gets 80 rather than 240.
        var side = Math.Min(banner.Size.Height - 10f, 80f);
        icon.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(side, side));
        var headline = AdArt.Text(root, "Headline", ad.Headline, Math.Clamp(banner.Size.Height * 0.45f, 14f, 40f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        headline.GetComponent<UiRect>()!.Stretch(4f);
        var badge = AdArt.Text(root, "Badge", "AD " + banner.Network.Name, 14f, new Vector2(1f, 0f), new Vector2(-4f, 2f), new Vector2(60f, 18f));
        badge.Align = TextAlign.TopRight;
        return root;
    }

    /// <summary>A full-width banner spans the screen at its position's height; others sit at their anchor.</summary>
    public static void Place(GameObject banner, AdSize size, AdPosition position)
    {
        var rect = banner.GetComponent<UiRect>()!;
        var anchor = position.Anchor();
        if (!size.FullWidth)
        {
            rect.Place(anchor, Vector2.Zero, new Vector2(size.Width, size.Height));
            return;
        }
        // The anchors at 0 and 1 already span the screen, so the size adds no width and only the
        // height counts.
        rect.AnchorMin = new Vector2(0f, anchor.Y);
        rect.AnchorMax = new Vector2(1f, anchor.Y);
        rect.Pivot = anchor;
        rect.Offset = Vector2.Zero;
        rect.Size = new Vector2(0f, size.Height);
    }
}

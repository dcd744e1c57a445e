using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Ads;

/// <summary>A house ad: a headline, a line of text, a colour and a shape, all drawn from the game's own look.</summary>
public sealed record HouseAd(string Headline, string Tagline, Color Accent, ImageShape Icon)
{
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("DEADCOUNT", "Twenty levels. Three places. Count every one of them.", new Color(0.62f, 0.08f, 0.06f), ImageShape.Skull),
        new("HEADSHOTS COUNT", "Drop them up close and every headshot is counted on its own.", new Color(0.8f, 0.42f, 0.05f), ImageShape.Crosshair),
        new("ARM UP", "MP5, shotgun, sniper, M4 and M1911 wait in the weapon shop.", new Color(0.33f, 0.4f, 0.18f), ImageShape.Grenade),
        new("FREE COINS", "Watch a video to the end and 500 coins are yours.", new Color(0.75f, 0.6f, 0.1f), ImageShape.Coin),
    ];
}

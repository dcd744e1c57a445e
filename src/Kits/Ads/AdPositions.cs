using System.Numerics;

namespace DeadCount.Kits.Ads;

public static class AdPositions
{
    /// <summary>The fraction of the screen the banner is anchored at (0,0 top left).</summary>
    public static Vector2 Anchor(this AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => new Vector2(0f, 0f),
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}

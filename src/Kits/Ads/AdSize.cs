namespace DeadCount.Kits.Ads;

/// <summary>A banner size in reference pixels; a full-width size spans the screen whatever its width says.</summary>
public readonly record struct AdSize(float Width, float Height, bool FullWidth = false)
{
    /// <summary>Full screen width; the height is the network's choice.</summary>
    public static readonly AdSize SmartBanner = new(0f, 50f, FullWidth: true);

    public static readonly AdSize Banner = new(320f, 50f);

    public static readonly AdSize MediumRectangle = new(300f, 250f);
}

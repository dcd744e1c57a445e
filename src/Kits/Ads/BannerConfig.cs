namespace DeadCount.Kits.Ads;

/// <summary>A placement's banner: whether it shows, from which network, how large and where.</summary>
public sealed record BannerConfig
{
    public bool Enabled { get; init; }

    public string Network { get; init; } = "";

    public float Width { get; init; } = 320f;

    public float Height { get; init; } = 50f;

    public AdPosition Position { get; init; } = AdPosition.Bottom;

    public AdSize Size => new(Width, Height);
}

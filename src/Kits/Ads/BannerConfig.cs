namespace DeadCount.Kits.Ads;

/// <summary>A placement's banner: whether it shows, from which network, how large and where.</summary>
public sealed record BannerConfig
{
    public bool Enabled { get; set; }

    public string Network { get; set; } = "";

    public float Width { get; set; } = 320f;

    public float Height { get; set; } = 50f;

    public AdPosition Position { get; set; } = AdPosition.Bottom;

    public AdSize Size => new(Width, Height);
}

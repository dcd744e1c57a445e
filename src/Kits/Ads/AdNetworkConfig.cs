namespace DeadCount.Kits.Ads;

/// <summary>One simulated network: how often it has an ad (0..1) and how long a load takes.</summary>
public sealed record AdNetworkConfig
{
    public string Name { get; set; } = "";

    public double FillRate { get; set; } = 1.0;

    public double LoadSeconds { get; set; } = 1.0;
}

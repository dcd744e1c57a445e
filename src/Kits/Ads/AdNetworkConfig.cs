namespace DeadCount.Kits.Ads;

/// <summary>One simulated network: how often it has an ad (0..1) and how long a load takes.</summary>
public sealed record AdNetworkConfig
{
    public string Name { get; init; } = "";

    public double FillRate { get; init; } = 1.0;

    public double LoadSeconds { get; init; } = 1.0;
}

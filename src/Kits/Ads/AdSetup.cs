namespace DeadCount.Kits.Ads;

/// <summary>What the game tells the ad platform before first use: its own configuration file, and a hide-ads choice.</summary>
public sealed class AdSetup
{
    /// <summary>The configuration file; null for the one shipped beside the game.</summary>
    public string? ConfigPath { get; set; }

    /// <summary>Hide ads or show them whatever the file says; null leaves it to the file.</summary>
    public bool? HideAds { get; set; }
}

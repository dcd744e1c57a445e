/*
 * Validates a parsed configuration in one pass, adding a readable line for each fault instead of
 * stopping at the first. The networks are walked before the placements, because the names gathered
 * there are what the placements' references are looked up in. Nothing is returned or thrown:
 * AdConfigLoader.Parse takes an untouched list as success, and a single entry makes it drop the
 * whole configuration.
 */
namespace DeadCount.Kits.Ads;

/// <summary>Checks that every number is in range and every name a placement uses exists.</summary>
internal static class AdConfigCheck
{
    public static void Check(AdConfig config, List<string> problems)
    {
        // Written as a negated comparison so that NaN, which fails every comparison, is reported
        // too; "< 0" would let it through.
        if (!(config.StartupDelaySeconds >= 0)) problems.Add("startupDelaySeconds must be 0 or more");
        if (!(config.InterstitialCapSeconds >= 0)) problems.Add("interstitialCapSeconds must be 0 or more");
        if (!(config.InterstitialCloseDelaySeconds >= 0)) problems.Add("interstitialCloseDelaySeconds must be 0 or more");
        if (!(config.RewardedVideoSeconds > 0)) problems.Add("rewardedVideoSeconds must be more than 0");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in config.Networks)
        {
            // The file can hold a null in a list, where the types say there is none.
            if (n is null)
            {
                problems.Add("the network list has an empty entry (null)");
                continue;
            }
            // Names compare ordinally, so "A" and "a" are two networks. A nameless or repeated
            // entry still has its numbers checked below.
            if (n.Name.Length == 0) problems.Add("a network has no name");
            else if (!names.Add(n.Name)) problems.Add($"network {n.Name} is listed twice");
            if (!(n.FillRate is >= 0 and <= 1)) problems.Add($"network {n.Name}: fillRate must be between 0 and 1");
            if (!(n.LoadSeconds >= 0)) problems.Add($"network {n.Name}: loadSeconds must be 0 or more");
        }
        for (var i = 0; i < config.Placements.Count; i++)
        {
            var p = config.Placements[i];
            if (p is null)
            {
                problems.Add($"placement {i} is empty (null)");
                continue;
            }
            // The index counts from 0, as in the service's calls: ShowInterstitial(1) uses
            // placement 1.
            var label = $"placement {i} ({p.Name})";
            if (!PlacementNames.All.Contains(p.Name)) problems.Add($"{label}: the name must be one of {string.Join(", ", PlacementNames.All)}");
            foreach (var n in p.Interstitials) Known(n, names, label, problems);
            foreach (var n in p.RewardedVideos) Known(n, names, label, problems);
            // A disabled banner is skipped, so its network and size may stay unset.
            if (p.Banner.Enabled) Known(p.Banner.Network, names, label, problems);
            if (p.Banner.Enabled && !(p.Banner.Width > 0 && p.Banner.Height > 0)) problems.Add($"{label}: the banner needs a width and height above 0");
        }
    }

    /// <summary>
    /// Without this check a misspelt name would pass, and AdPlatform.Network would create a network
    /// of that name at the defaults.
    /// </summary>
    private static void Known(string network, HashSet<string> names, string label, List<string> problems)
    {
        if (!names.Contains(network)) problems.Add($"{label}: network '{network}' is not in the network list");
    }
}

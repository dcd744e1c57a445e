using System.Globalization;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The service's frequency cap, as mediation paces interstitials: none until the game says the player has
/// engaged (for the game, a first level finished), and none within the configured seconds of play of the last
/// one shown. Rewarded videos, which the player asks for, are never capped.
/// </summary>
internal sealed class InterstitialCap(AdPlatform platform)
{
    private double? _lastShownAt;

    /// <summary>Why an interstitial asked for now is declined, or null when it may show.</summary>
    public string? Declines()
    {
        if (!platform.PlayerEngaged()) return "the player has not finished a first level yet";
        if (_lastShownAt is not { } last) return null;
        var since = platform.PlaySeconds - last;
        var cap = platform.Config.InterstitialCapSeconds;
        return since + 1e-9 >= cap
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{since:0} s of play since the last one, the cap is {cap:0} s");
    }

    public void Shown() => _lastShownAt = platform.PlaySeconds;
}

/*
 * Implements the ad calls by appending each as text to one list, read through Calls and emptied by
 * Clear.
 */
using System.Globalization;

namespace DeadCount.Game.Level;

/// <summary>Keeps every ad request in order ("initialize(False)", "ShowInterstitial(1)", ...) and shows nothing.</summary>
public sealed class RecordedAdCalls : IAdCalls
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// The live list, not a copy: a reference held across Clear reads empty afterwards.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    public void initialize(bool consent) => _calls.Add($"initialize({consent})");

    /// <summary>
    /// Invariant formatting keeps the recorded text identical under every culture.
    /// </summary>
    public void ShowInterstitial(int placement) => _calls.Add("ShowInterstitial(" + placement.ToString(CultureInfo.InvariantCulture) + ")");

    public void ShowBanner(int placement) => _calls.Add("ShowBanner(" + placement.ToString(CultureInfo.InvariantCulture) + ")");

    public void HideBanner() => _calls.Add("HideBanner()");

    public void Clear() => _calls.Clear();
}

namespace DeadCount.Kits.Ads;

/// <summary>Network A's rewarded-video object: load a request for a unit, ask whether it is loaded, show it.</summary>
public sealed class NetworkARewardedVideo
{
    private readonly AdSlot _slot;

    internal NetworkARewardedVideo(AdSlot slot) => _slot = slot;

    /// <summary>The unit of the last load.</summary>
    public string? UnitId { get; private set; }

    public void LoadAd(AdRequest request, string unitId)
    {
        UnitId = unitId;
        _slot.Load();
    }

    public bool IsLoaded() => _slot.IsLoaded;

    public void Show() => _slot.Show();
}

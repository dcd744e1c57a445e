namespace DeadCount.Kits.Ads;

/// <summary>The one ad service of a running game.</summary>
internal sealed class AdServiceRegistry
{
    public AdService? Current;

    public bool Holds(AdService service) => Current == service;

    public bool HasLive => Current is { GameObject.IsDestroyed: false };
}

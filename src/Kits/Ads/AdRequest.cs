namespace DeadCount.Kits.Ads;

/// <summary>A network A ad request. House ads take no targeting, so a request carries no options.</summary>
public sealed class AdRequest
{
}

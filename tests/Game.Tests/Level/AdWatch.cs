using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Level;

/// <summary>The calls made on the ad service since the watch began.</summary>
internal sealed class AdWatch(AdService service)
{
    private int _from = service.Calls.Count;

    public string[] Calls => service.Calls.Skip(_from).Select(c => c.ToString()).ToArray();

    public void Clear() => _from = service.Calls.Count;
}

using DeadCount.Engine.Hosting;
using DeadCount.Game.Ads;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

internal static class WokenAds
{
    /// <summary>The run's ad service, woken as the game's first ask for an ad wakes it.</summary>
    public static AdService Of(GameRuntime runtime)
    {
        var service = GameAds.Service(runtime)!;
        service.Wake();
        return service;
    }
}

/*
 * Checks that looking up the ad service, the platform and its networks has no side effects, and
 * that the first real request is what wakes the service. Lookups must also return the same objects
 * each time.
 */
using DeadCount.Game.Ads;
using DeadCount.Game.Tests.Frontend;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

public class AdAccessTests
{
    [Fact]
    public void Reaching_the_service_and_the_networks_makes_wakes_and_logs_nothing_and_the_first_ask_wakes_the_service()
    {
        using var h = MenuGame.Boot();
        var service = GameAds.Service(h.Runtime)!;
        Assert.False(service.IsAwake);
        // Booting may already have logged, so the later check compares against this count instead
        // of expecting an empty log.
        var lines = h.Runtime.Log.Lines.Count;

        var platform = AdPlatform.Of(h.Runtime);
        Assert.Same(platform.NetworkA, NetworkA.Of(h.Runtime));
        Assert.Same(platform.NetworkA.RewardBasedVideo, NetworkA.Of(h.Runtime).RewardBasedVideo);
        Assert.Equal(["A", "B", "C", "D"], new[] { platform.NetworkA.Network, platform.NetworkB.Network, platform.NetworkC.Network, platform.NetworkD.Network }.Select(n => n.Name));
        Assert.Same(service.Logger, GameAds.Service(h.Runtime)!.Logger);
        Assert.NotNull(service.RewardedVideoHandler);
        Assert.False(service.IsAwake);
        Assert.Equal(lines, h.Runtime.Log.Lines.Count);

        // Even a hide with no banner showing counts as a request, and it is enough to wake the
        // service.
        AdPlacements.HideBanner(h.Runtime);
        Assert.True(service.IsAwake);
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>How every part of the game reaches the ad service: the one shared instance, with the reward attached.</summary>
public static class GameAds
{
    public static AdService Service(GameRuntime runtime)
    {
        var service = AdService.Instance(runtime);
        service.onRewardedVideoAdCompleted ??= new RewardedVideoReward(service, PlayerProgress.Of(runtime).Coins).onRewardedVideoAdCompleted;
        return service;
    }
}

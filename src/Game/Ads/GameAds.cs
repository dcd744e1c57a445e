using DeadCount.Engine.Hosting;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>How every part of the game reaches the ad service: the one shared instance, with the reward attached.</summary>
public static class GameAds
{
    /// <summary>The service; null, with one line in the log, in a run that has none, so the caller shows no ad and goes on.</summary>
    public static AdService? Service(GameRuntime runtime)
    {
        if (AdService.Instance(runtime) is { } service) return service;
        runtime.Log.Write("There is no ad service in this run, so no ad");
        return null;
    }

    /// <summary>Made at the start of the run: the one service pays rewarded videos into the wallet.</summary>
    internal static void PayRewardsInto(AdPlatform platform, Wallet wallet)
    {
        if (AdService.Instance(platform.Runtime) is { } service)
            service.RewardedVideoHandler ??= new RewardedVideoReward(service, wallet).OnRewardedVideoAdCompleted;
    }
}

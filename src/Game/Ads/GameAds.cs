using DeadCount.Engine.Hosting;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>How every part of the game reaches the ad service: the one shared instance, with the reward attached.</summary>
public static class GameAds
{
    /// <summary>
    /// The service, woken if this is the game's first ask (as a scene that holds it would have woken it); null,
    /// with one line in the log, in a run that has none, so the caller shows no ad and goes on.
    /// </summary>
    public static AdService? Service(GameRuntime runtime)
    {
        if (AdService.Instance(runtime) is not { } service)
        {
            runtime.Log.Write("There is no ad service in this run, so no ad");
            return null;
        }
        service.Wake();
        service.RewardedVideoHandler ??= new RewardedVideoReward(service, PlayerProgress.Of(runtime).Coins).OnRewardedVideoAdCompleted;
        return service;
    }
}

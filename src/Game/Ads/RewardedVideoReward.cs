using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>The game's answer to a rewarded video watched to the end: 500 coins, whichever network showed it.</summary>
public sealed class RewardedVideoReward(AdService service, Wallet wallet)
{
    public const int Coins = 500;

    public void OnRewardedVideoAdCompleted(string network)
    {
        service.Logger.Write("onRewardedVideoAdCompleted start");
        service.Logger.Write("Ad shown " + network);
        service.NotifyRewardedVideoAdCompleted(network);
        wallet.Credit(Coins);
        service.Logger.Write("onRewardedVideoAdCompleted end");
    }
}

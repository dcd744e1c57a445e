using DeadCount.Engine.Storage;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>The game's answer to a rewarded video watched to the end: 500 coins, whichever network showed it.</summary>
public sealed class RewardedVideoReward(AdService service, SaveStore store)
{
    public const int Coins = 500;

    public void onRewardedVideoAdCompleted(string network)
    {
        service.Logger.Write("onRewardedVideoAdCompleted start");
        service.Logger.Write("Ad shown " + network);
        service.NotifyRewardedVideoAdCompleted(network);
        var balance = store.GetInt(Keys.Coin);
        // A balance at the top of the range stays there rather than wrapping to a negative one.
        store.SetInt(Keys.Coin, balance > int.MaxValue - Coins ? int.MaxValue : balance + Coins);
        service.Logger.Write("onRewardedVideoAdCompleted end");
    }
}

/*
 * Checks how a watched rewarded video turns into coins. A test boots the ad rig, steps it until
 * ads are ready, plays a video through WatchVideo and then reads the stored balance or the game
 * log. The completion handler logs, tells its listeners and credits 500 coins, in that order.
 */
using DeadCount.Game.Ads;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Ads;

public class RewardedVideoRewardTests
{
    [Fact]
    public void Each_video_watched_to_the_end_pays_500_coins_from_whichever_network()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        Assert.False(game.Store.HasKey(Keys.Coin));

        game.WatchVideo();
        Assert.Equal(500, game.Store.GetInt(Keys.Coin));
        game.WatchVideo();
        Assert.Equal(1000, game.Store.GetInt(Keys.Coin));

        // The second video comes from network A after C served the first, so the equal payments
        // cover two networks.
        Assert.Equal(["RewardedVideo C", "RewardedVideo A"], game.Layer().History);
        Assert.Contains("Ad shown C", game.Log.Lines);
        Assert.Contains("Ad shown A", game.Log.Lines);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        game.Store.SetInt(Keys.Coin, 40);

        game.WatchVideo(toTheEnd: false);

        Assert.Equal(40, game.Store.GetInt(Keys.Coin));
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("Ad shown", StringComparison.Ordinal));
    }

    [Fact]
    public void The_handler_logs_through_the_service_tells_the_listeners_then_credits()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        var service = WokenAds.Of(game.Runtime);
        // No balance in this test is -1, so the 0 found later proves both that the listener ran
        // and that it ran before the credit; after the credit it would have seen 500.
        var seenBalance = -1;
        service.RewardedVideoCompleted += _ => seenBalance = game.Store.GetInt(Keys.Coin);

        game.WatchVideo();

        Assert.Equal(0, seenBalance);
        var lines = game.Log.Lines.ToList();
        var start = lines.IndexOf("onRewardedVideoAdCompleted start");
        Assert.Equal(["onRewardedVideoAdCompleted start", "Ad shown C", "onRewardedVideoAdCompleted end"], lines.Skip(start).Take(3));
    }

    [Fact]
    public void With_the_service_log_switched_off_the_coins_still_come()
    {
        using var game = GameAdsRig.Boot(logging: false).StepSeconds(GameAdsRig.Ready);

        game.WatchVideo();

        Assert.Equal(500, game.Store.GetInt(Keys.Coin));
        Assert.DoesNotContain("Ad shown C", game.Log.Lines);
    }

    [Fact]
    public void A_balance_at_the_top_of_the_range_does_not_wrap_to_a_negative_one()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        // A plain addition of 500 would pass int.MaxValue by 400 and wrap below zero; the credit
        // stops at int.MaxValue instead.
        game.Store.SetInt(Keys.Coin, int.MaxValue - 100);

        game.WatchVideo();

        Assert.Equal(int.MaxValue, game.Store.GetInt(Keys.Coin));
    }
}

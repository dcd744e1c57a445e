/*
 * Checks when a rewarded video reports completion, through the single handler or the completion
 * event. Every test waits for loaded ads, starts a video by index and steps around
 * AdsRig.VideoLength. The value reported is the network's letter: index 0 gives "C" and index 1
 * gives "A".
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_watched_to_the_end_is_reported_once_with_its_network()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        var reported = new List<string>();
        service.RewardedVideoHandler = reported.Add;

        service.ShowRewardedVideo(0);
        // Stops 0.1 s short of the end; the 0.2 s step below then crosses it by 0.1 s.
        game.StepSeconds(AdsRig.VideoLength - 0.1);
        Assert.Empty(reported);
        Assert.True(game.Get<DeadCount.Engine.Interface.UiImage>(AdsRig.Video + "/Progress/Fill").FillAmount > 0.9f);
        game.StepSeconds(0.2);
        Assert.Equal(["C"], reported);
        Assert.Equal(RewardedVideoView.Earned, game.Text(AdsRig.Video + "/Countdown"));
        // The finished video stays open until Close is pressed, and that press must not report a
        // second time.
        game.StepSeconds(3).Press(AdsRig.Video + "/Close");

        Assert.Equal(["C"], reported);
        Assert.False(game.Layer().FullScreenOpen);
    }

    [Fact]
    public void Closing_a_video_before_its_end_reports_nothing()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        var reported = new List<string>();
        service.RewardedVideoHandler = reported.Add;

        service.ShowRewardedVideo(0);
        game.StepSeconds(AdsRig.VideoLength - 1).Press(AdsRig.Video + "/Close");
        // Runs a full video length after closing, so a countdown that was still alive would have
        // reported by now.
        game.StepSeconds(AdsRig.VideoLength);

        Assert.Empty(reported);
    }

    [Fact]
    public void Without_a_handler_the_completion_event_still_reaches_its_listeners()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        var heard = new List<string>();
        service.RewardedVideoCompleted += heard.Add;

        service.ShowRewardedVideo(1);
        game.StepSeconds(AdsRig.VideoLength + 0.1);

        Assert.Equal(["A"], heard);
    }

    [Fact]
    public void The_video_runs_in_unscaled_time_while_the_game_is_paused()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        var reported = 0;
        service.RewardedVideoHandler = _ => reported++;
        // With the scale at zero, scaled time stands still, so only a countdown on unscaled time
        // can reach the end.
        game.Runtime.Time.TimeScale = 0f;

        service.ShowRewardedVideo(0);
        game.StepSeconds(AdsRig.VideoLength + 0.1);

        Assert.Equal(1, reported);
    }
}

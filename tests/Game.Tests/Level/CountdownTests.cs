/*
 * Covers the level countdown from its text to its end. TimerText and TimerTexts are checked as
 * plain functions; the other tests boot a level and drive its manager through running out,
 * pausing, resuming and healing. Ad calls are compared as ordered lists, so both the calls and
 * their order matter. Writing TimeLeft directly brings a level to its last moment without playing
 * it through.
 */
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Level;

public class CountdownTests
{
    /// <summary>
    /// Seconds are rounded up before being split into minutes: 125.4 becomes 126 and reads 2:06,
    /// and 59.7 reads 1:00. Zero shows only when no time is left, and negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(59.7f, "1:00")]
    [InlineData(65.0f, "1:05")]
    [InlineData(8f, "0:08")]
    [InlineData(600f, "10:00")]
    [InlineData(125.4f, "2:06")]
    [InlineData(60f, "1:00")]
    [InlineData(60.2f, "1:01")]
    [InlineData(59f, "0:59")]
    [InlineData(9.5f, "0:10")]
    [InlineData(0.4f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-0.3f, "0:00")]
    public void The_timer_reads_minutes_and_two_digit_seconds_counted_up_to_the_next_whole_second(float timeLeft, string shown) =>
        Assert.Equal(shown, TimerText.Format(timeLeft));

    /// <summary>
    /// The limit of 220 s is 3:40, so 3:41 and 7:12 lie beyond it and -1 lies below the range.
    /// Those must still match the formatter, not fail on a lookup.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 59)]
    [InlineData(1, 5)]
    [InlineData(3, 40)]
    [InlineData(3, 41)]
    [InlineData(7, 12)]
    [InlineData(-1, 0)]
    public void The_made_timer_texts_read_as_formatted_ones_inside_the_level_limit_and_beyond(int minutes, int seconds) =>
        Assert.Equal(TimerText.Format(minutes, seconds), new TimerTexts(220f).For(minutes, seconds));

    [Fact]
    public void After_0_3_s_of_level_1_the_timer_reads_1_00_and_at_65_s_left_of_level_2_it_reads_1_05()
    {
        using (var h = LevelWorld.Boot(1, h => GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true))
        {
            // With the boot's frame this makes 18 frames, or 0.3 s, leaving 59.7 s.
            h.Step(17);
            Assert.Equal("1:00", h.Text(GameplayPaths.Timer));
        }
        using (var h = LevelWorld.Boot(2, h => GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true))
        {
            // Level 2 starts at 100 s, so 65 is reached after about 35 s, inside the 40 allowed.
            // Stepping stops within a frame of 65.0, which still rounds up to 65.
            h.StepUntil(() => h.Manager().TimeLeft <= 65.0f, 40, "65 s left");
            Assert.Equal("1:05", h.Text(GameplayPaths.Timer));
        }
    }

    [Fact]
    public void Time_running_out_fails_the_level_once_and_then_the_timer_stands_still()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        var ads = h.WatchAds();
        h.Step();
        // Less than one frame of 1/60 s, so the next step takes the time past zero.
        h.Manager().TimeLeft = 0.01f;
        h.Step();
        Assert.True(h.IsShown(GameplayPaths.Fail));
        Assert.False(h.Find(GameplayPaths.TouchCanvas).ActiveInHierarchy);
        Assert.False(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.Equal(0f, h.Runtime.Time.TimeScale);
        Assert.Equal(0f, h.Runtime.Audio.ListenerVolume);
        Assert.Equal(["Initialize(False)", "ShowInterstitial(1)", "HideBanner()"], ads.Calls);
        var shown = h.Text(GameplayPaths.Timer);
        // Failing stopped game time. It is started again so that a still timer shows the level has
        // ended, not merely that the clock is frozen.
        h.Runtime.Time.TimeScale = 1f;
        h.StepSeconds(1);
        Assert.Equal(shown, h.Text(GameplayPaths.Timer));
        Assert.Equal(3, ads.Calls.Length);
    }

    [Fact]
    public void Time_landing_exactly_on_0_while_paused_ends_the_level_once_not_every_frame()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        var ads = h.WatchAds();
        // With time stopped nothing is subtracted, so TimeLeft stays at exactly 0 for all 30
        // frames. The end must be handled once, not each time zero is seen.
        h.Runtime.Time.TimeScale = 0f;
        h.Manager().TimeLeft = 0f;
        h.Step(30);
        Assert.True(h.IsShown(GameplayPaths.Fail));
        Assert.Single(ads.Calls, c => c == "ShowInterstitial(1)");
    }

    [Fact]
    public void Pause_freezes_the_timer_but_not_the_coin_label_and_resume_brings_play_back()
    {
        using var h = LevelWorld.Boot(4).Confirm();
        var ads = h.WatchAds();
        h.StepSeconds(0.5);
        h.Press(GameplayPaths.PauseButton);
        Assert.True(h.IsShown(GameplayPaths.Pause));
        Assert.False(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.Equal((0f, 0f), (h.Runtime.Time.TimeScale, h.Runtime.Audio.ListenerVolume));
        Assert.Equal(["Initialize(False)", "ShowInterstitial(1)", "HideBanner()"], ads.Calls);
        var timer = h.Text(GameplayPaths.Timer);
        var time = h.Manager().TimeLeft;
        // Changed during the pause, to show that the coin label still updates while the timer does
        // not.
        PlayerProgress.Of(h.Runtime).Coins.SetBalance(1234);
        h.StepSeconds(3);
        Assert.Equal(timer, h.Text(GameplayPaths.Timer));
        Assert.Equal(time, h.Manager().TimeLeft);
        Assert.Equal("1234", h.Text(GameplayPaths.Coins));

        // Drops the calls made by pausing, so the list below holds those of resuming alone.
        ads.Clear();
        h.Press(GameplayPaths.Resume);
        Assert.False(h.IsShown(GameplayPaths.Pause));
        Assert.True(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.Equal((1f, 1f), (h.Runtime.Time.TimeScale, h.Runtime.Audio.ListenerVolume));
        Assert.Equal(["Initialize(False)", "ShowBanner(1)"], ads.Calls);
        h.StepSeconds(1);
        Assert.True(h.Manager().TimeLeft < time - 0.9f);
    }

    /// <summary>
    /// 75 is the highest value that heals. At 75.5 the kit is kept, and at 30 with none stored
    /// nothing happens.
    /// </summary>
    [Theory]
    [InlineData(75f, 2, 100f, 1)]
    [InlineData(20f, 1, 100f, 0)]
    [InlineData(75.5f, 2, 75.5f, 2)]
    [InlineData(30f, 0, 30f, 0)]
    public void The_health_kit_heals_to_100_at_75_hit_points_or_below_when_a_kit_is_stored(float hitPoints, int kits, float after, int kitsAfter)
    {
        using var h = LevelWorld.Boot(1).Confirm();
        // The stored "Health" is the number of kits, not hit points.
        h.Store.SetInt("Health", kits);
        // The player starts with 100 hit points, so this leaves exactly the amount under test.
        h.Player().ApplyDamage(100f - hitPoints);
        h.Step();
        h.Press(GameplayPaths.HealthKit).Step();
        Assert.Equal((after, kitsAfter), (h.Player().HitPoints, h.Store.GetInt("Health")));
        Assert.Equal(after > hitPoints, h.Log.Contains("useHealthKit"));
        if (after > hitPoints) Assert.Equal("100", h.Text(GameplayPaths.HealthText));
    }
}

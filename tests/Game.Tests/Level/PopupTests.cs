/*
 * Checks the skull popups that count up their points after a kill and then hide themselves.
 * LabelAfter boots a fresh level for each case, switches one popup on and steps whole frames, so
 * the expected labels can be given per frame. Both the count and the hiding run on game time,
 * which a pause stops.
 */
using DeadCount.Game.Level.Interface;

namespace DeadCount.Game.Tests.Level;

public class PopupTests
{
    /// <summary>The label after a number of 60 fps frames of play since the popup was switched on, or null once it is gone.</summary>
    private static string? LabelAfter(string marker, int frames, bool pauseHalfway = false)
    {
        using var h = LevelWorld.Boot(1).Confirm();
        h.Find(marker).SetActive(true);
        if (pauseHalfway)
        {
            // The pause lasts 100 frames, longer than a popup lives, so a timer that ignored the
            // time scale would have hidden it.
            h.Runtime.Time.TimeScale = 0f;
            h.Step(100);
            h.Runtime.Time.TimeScale = 1f;
        }
        h.Step(frames);
        return h.IsShown(marker) ? h.Text(marker + "/Points") : null;
    }

    /// <summary>
    /// 0.6 s is 36 frames, and the label is rounded down: at frame 17 the skull shows 1 + 9 × 17 /
    /// 36 = 5.25 as +5, at frame 35 it shows 9.75 as +9.
    /// </summary>
    [Theory]
    [InlineData(GameplayPaths.Skull, 0, "+1")]
    [InlineData(GameplayPaths.Skull, 17, "+5")]
    [InlineData(GameplayPaths.Skull, 35, "+9")]
    [InlineData(GameplayPaths.Skull, 36, "+10")]
    [InlineData(GameplayPaths.Skull, 71, "+10")]
    [InlineData(GameplayPaths.Skull, 73, null)]
    [InlineData(GameplayPaths.HeadshotSkull, 0, "+1")]
    [InlineData(GameplayPaths.HeadshotSkull, 36, "+20")]
    [InlineData(GameplayPaths.HeadshotSkull, 77, "+20")]
    [InlineData(GameplayPaths.HeadshotSkull, 79, null)]
    public void A_popup_counts_up_in_0_6_s_and_hides_itself_after_its_time(string marker, int frames, string? label) =>
        Assert.Equal(label, LabelAfter(marker, frames));

    [Fact]
    public void A_pause_stops_the_count_and_the_hide_timer()
    {
        Assert.Equal("+5", LabelAfter(GameplayPaths.Skull, 17, pauseHalfway: true));
        Assert.Equal("+10", LabelAfter(GameplayPaths.Skull, 71, pauseHalfway: true));
    }

    [Fact]
    public void Switching_a_popup_on_again_restarts_it_from_plus_1_and_its_old_hide_time_no_longer_applies()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        var skull = h.Find(GameplayPaths.Skull);
        skull.SetActive(true);
        // After 1 s the first hide time is about 0.2 s off, so the 0.5 s wait below would run past
        // it if it still applied.
        h.StepSeconds(1);
        skull.SetActive(false);
        skull.SetActive(true);
        Assert.Equal("+1", h.Text(GameplayPaths.Skull + "/Points"));
        h.StepSeconds(0.5);
        Assert.True(h.IsShown(GameplayPaths.Skull));
    }
}

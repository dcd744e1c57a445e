/*
 * Follows the player between levels and scenes: the briefing into play, completion to the next
 * level, restart, and home to the menu. The buttons are pressed through the harness, then the
 * clock is stepped until the new scene is in place, because loading is not finished when the press
 * returns. The "Levels" key holds the level to play and "Unlock" the highest one completed, and
 * the tests check that moving on changes only the first.
 */
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests.Level;

public class LevelFlowTests
{
    /// <summary>
    /// Sets the kill counter instead of killing zombies, so the number passed must reach the
    /// level's threshold. The wait of 3.1 s outlasts the three-second completion delay, and the ad
    /// is closed so that the panel can be used.
    /// </summary>
    private static void CompleteByKills(Engine.Hosting.GameHarness h, int kills)
    {
        h.Counters().DeathCount = kills;
        h.StepSeconds(3.1);
        Assert.True(h.IsShown(GameplayPaths.Complete));
        h.CloseAd();
    }

    [Fact]
    public void Next_after_level_3_stores_level_4_keeps_unlock_3_and_the_reloaded_scene_sets_up_level_4()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        var ads = h.WatchAds();
        CompleteByKills(h, 5);
        // Drops the calls made while the level was completed, leaving only those caused by
        // pressing Next.
        ads.Clear();
        h.Press(GameplayPaths.Next);
        // Level 4 is not played yet: it must not be recorded as completed (that would open level 5).
        Assert.Equal((4, 3), (h.Store.GetInt("Levels"), h.Store.GetInt("Unlock")));
        Assert.True(h.IsShown(LoadingPanel.Path));
        Assert.Equal(["HideBanner()"], ads.Calls);
        // The counters are looked up afresh on each try, so the condition turns true once the
        // reloaded scene has set up its own.
        h.StepUntil(() => h.Counters().LevelNumber == 4, 2, "the next level is set up");
        Assert.True(h.IsShown("envirnment2"));
        Assert.Equal("0/6", h.Text(GameplayPaths.EnemyCountText));
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
        Assert.True(h.IsShown(GameplayPaths.Briefing));
    }

    [Fact]
    public void Next_records_no_completion_of_its_own_no_second_sound_and_opens_no_level_that_was_not_won()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        CompleteByKills(h, 2);
        // Counted after the completion sound has played, so any increase would have to come from
        // pressing Next.
        var sounds = h.Runtime.Audio.PlayCount(Game.Content.Sounds.Complete.Name);
        h.Press(GameplayPaths.Next);
        Assert.Equal(sounds, h.Runtime.Audio.PlayCount(Game.Content.Sounds.Complete.Name));
        Assert.Equal(1, h.Store.GetInt("Unlock"));
        Assert.Equal(1, Game.Progress.PlayerProgress.Of(h.Runtime).Unlocks.Ratchet()); // levels 1 and 2 open, not 3
    }

    [Fact]
    public void Restart_keeps_the_level_and_asks_for_an_interstitial_before_reloading()
    {
        using var h = LevelWorld.Boot(6).Confirm();
        var ads = h.WatchAds();
        // Three kills are below level 6's threshold of seven, so the level stays in play and the
        // reset to 0 can be seen after the restart.
        h.Counters().DeathCount = 3;
        h.Press(GameplayPaths.PauseButton);
        ads.Clear();
        h.Press(GameplayPaths.PauseRestart);
        Assert.Equal(["Initialize(False)", "ShowInterstitial(1)", "HideBanner()"], ads.Calls);
        var before = h.Manager();
        // A reloaded scene has a new manager, so a different instance is the sign that the restart
        // went through.
        h.StepUntil(() => h.Manager() != before, 2, "the scene reloads");
        h.Step();
        Assert.Equal((6, 6, 0), (h.Store.GetInt("Levels"), h.Counters().LevelNumber, h.Counters().DeathCount));
    }

    [Fact]
    public void Home_from_the_failure_panel_loads_the_main_menu_without_an_ad()
    {
        using var h = LevelWorld.Boot(2).Confirm();
        // Leaves so little time that the next step runs the clock out and brings up the failure
        // panel.
        h.Manager().TimeLeft = 0.01f;
        h.Step();
        // Watching starts after the failure, so an ad shown for the failure itself is not held
        // against the home button.
        var ads = h.WatchAds();
        h.Press(GameplayPaths.FailHome);
        Assert.Empty(ads.Calls);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 2, "the menu loads");
        Assert.True(h.Exists("MenuMarker"));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void The_last_level_withholds_next_on_its_completion_panel()
    {
        using (var h = LevelWorld.Boot(20).Confirm())
        {
            CompleteByKills(h, 15);
            Assert.False(h.IsShown(GameplayPaths.Next));
            Assert.True(h.CanPress(GameplayPaths.CompleteRestart));
        }
        // Level 19 is the contrast: it still has a level after it, so Next must be usable there.
        using (var h = LevelWorld.Boot(19).Confirm())
        {
            CompleteByKills(h, 18);
            Assert.True(h.CanPress(GameplayPaths.Next));
        }
    }

    [Fact]
    public void The_briefing_button_brings_the_controls_minimap_and_crosshair_and_releases_the_level_s_zombies()
    {
        using var h = LevelWorld.Boot(5);
        // The sound is turned off beforehand so that the volume of 1 checked later can only come
        // from confirming the briefing.
        h.Runtime.Audio.ListenerVolume = 0f;
        Assert.True(h.IsShown(GameplayPaths.Briefing));
        Assert.False(h.IsShown(GameplayPaths.CrossHair));
        h.Confirm();
        Assert.False(h.IsShown(GameplayPaths.Briefing));
        foreach (var path in new[] { GameplayPaths.TouchCanvas, GameplayPaths.TouchPanel, GameplayPaths.MiniMap, GameplayPaths.CrossHair, GameplayPaths.HitMark, GameplayPaths.Grenades, GameplayPaths.PauseButton })
            Assert.True(h.IsShown(path), path);
        Assert.False(h.IsShown(GameplayPaths.BriefingTyping));
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);
        Assert.True(h.IsShown("Groups/L5"));
        Assert.False(h.IsShown("Groups/L4"));
    }
}

/*
 * Checks when a level counts as won and what a win stores, pays and shows, by writing kill counts
 * straight into the level's counters instead of fighting. The usual path is to boot the bare
 * scene, confirm the briefing, set DeathCount, and step one frame so that the level code notices
 * it. Unlock and Coin are written in that frame, while the completion panel, its ad calls and the
 * "mission" value follow about 3 s later, so the tests step past that delay before reading them.
 * The last test ends a level by walking into a zone instead, which pauses after one second and
 * pays no coins.
 */
using System.Globalization;
using DeadCount.Engine.Physics;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;

namespace DeadCount.Game.Tests.Level;

public class ObjectivesTests
{
    /// <summary>
    /// The threshold is a minimum, not an exact match: level 8 is open at 9 kills and complete at
    /// both 10 and 11. Levels 0 and 21 lie outside the table, so even 100 kills complete nothing
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(6, 6, false)]
    [InlineData(6, 7, true)]
    [InlineData(8, 9, false)]
    [InlineData(8, 10, true)]
    [InlineData(8, 11, true)]
    [InlineData(20, 14, false)]
    [InlineData(20, 15, true)]
    [InlineData(19, 17, false)]
    [InlineData(19, 18, true)]
    [InlineData(0, 100, false)]
    [InlineData(21, 100, false)]
    public void A_level_completes_when_its_kill_threshold_is_reached(int level, int kills, bool complete) =>
        Assert.Equal(complete, LevelTable.IsComplete(level, kills));

    [Fact]
    public void Level_6_goes_on_at_its_setup_target_and_completes_the_frame_the_count_reaches_7()
    {
        using var h = LevelWorld.Boot(6).Confirm();
        var ads = h.WatchAds();
        // Level 6 needs 7 kills, so 6 is the last count that must change nothing. Ten frames are
        // stepped so that a delayed reaction would show as well.
        h.Counters().DeathCount = 6;
        h.Step(10);
        Assert.Equal(0, h.Store.GetInt("Unlock"));
        Assert.True(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        h.Counters().DeathCount = 7;
        h.Step();
        Assert.Equal(6, h.Store.GetInt("Unlock"));
        // Seven kills at 10 coins each; no mission bonus is stored yet, so nothing is added to the
        // 70.
        Assert.Equal(70, h.Store.GetInt("Coin"));
        Assert.False(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.False(h.IsShown(GameplayPaths.MiniMap));
        Assert.False(h.IsShown(GameplayPaths.Complete));
        Assert.Equal(1, h.Runtime.Audio.PlayCount("Complete"));
        Assert.Contains("TERI MANN KI ANKHA FALSE HO ", h.Log.Lines);

        // The two waits straddle the 3 s delay: after 2.9 s neither panel nor ad may appear, and
        // 0.15 s more carries the clock just past it.
        h.StepSeconds(2.9);
        Assert.False(h.IsShown(GameplayPaths.Complete));
        Assert.Empty(ads.Calls);
        h.StepSeconds(0.15);
        Assert.True(h.IsShown(GameplayPaths.Complete));
        // The clock stops but the sound stays on, unlike the level end zone, which also sets the
        // listener volume to 0.
        Assert.Equal((0f, 1f), (h.Runtime.Time.TimeScale, h.Runtime.Audio.ListenerVolume));
        Assert.Equal(["Initialize(False)", "ShowInterstitial(1)", "HideBanner()"], ads.Calls);
        Assert.Equal(200, h.Store.GetInt("mission"));
        // The 200 stored as "mission" when the panel opens is meant for later wins, so this win's
        // coins must still be 70.
        Assert.Equal(70, h.Store.GetInt("Coin"));
    }

    [Fact]
    public void A_grenade_that_kills_past_an_exact_threshold_in_one_frame_still_completes_the_level()
    {
        using var h = LevelWorld.Boot(6).Confirm();
        // The count jumps from 5 to 9 and is never seen at 7, so a comparison for equality with
        // the threshold would leave the level running.
        h.Counters().DeathCount = 5;
        h.Step();
        h.Counters().DeathCount = 9;
        h.Step();
        Assert.Equal(6, h.Store.GetInt("Unlock"));
        h.StepSeconds(3.1);
        Assert.True(h.IsShown(GameplayPaths.Complete));
    }

    [Fact]
    public void The_reward_adds_the_mission_bonus_kills_headshots_and_scene_coins_and_credits_at_once()
    {
        using var h = LevelWorld.Boot(5, h => h.Get<WinCondition>(GameplayPaths.LevelManager).MissionCoins = 0);
        h.Store.SetInt("mission", 200);
        h.Store.SetInt("Coin", 1000);
        h.Confirm();
        // Both counters are set before the step because the reward is worked out in the frame that
        // notices the win; headshots added after it would come too late.
        h.Counters().HeadShots = 2;
        h.Counters().DeathCount = 6;
        h.Step();
        Assert.Equal("60", h.Text(GameplayPaths.KillScore));
        Assert.Equal("40", h.Text(GameplayPaths.HeadshotScore));
        // The total is MissionCoins 0 + mission 200 + 6 kills × 10 + 2 headshots × 20 = 300, which
        // lifts the balance from 1000 to 1300.
        Assert.Equal("300", h.Text(GameplayPaths.TotalScore));
        Assert.Equal(1300, h.Store.GetInt("Coin"));
        Assert.Equal(5, h.Store.GetInt("Unlock"));
    }

    // The hints say what a level pays: a kill, and a headshot on top of it.
    [Fact]
    public void The_loading_tip_and_the_more_coins_panel_say_what_a_kill_and_a_headshot_pay()
    {
        using var h = LevelWorld.Boot(5, h => h.Get<WinCondition>(GameplayPaths.LevelManager).MissionCoins = 0);
        var tip = h.Text(Game.Frontend.LoadingPanel.Path + "/Tip");
        h.Confirm();
        h.Counters().HeadShots = 1;
        h.Counters().DeathCount = 6;
        h.Step();
        // The rates are worked out from the score labels, 60 / 6 = 10 per kill and 20 for the
        // single headshot, so the hint texts are held to what the game really pays.
        var perKill = int.Parse(h.Text(GameplayPaths.KillScore), CultureInfo.InvariantCulture) / 6;
        var perHeadshot = int.Parse(h.Text(GameplayPaths.HeadshotScore), CultureInfo.InvariantCulture);
        Assert.Equal((10, 20), (perKill, perHeadshot));
        Assert.Equal("Aim for the head: a kill pays 10 coins, a headshot 20 more.", tip);
        using var menu = Tests.Frontend.MenuGame.Boot();
        Assert.StartsWith("Win levels for coins: a kill pays 10 coins, a headshot 20 more.", menu.Text(Game.Frontend.MenuPaths.Extra + "/Card/Hint"));
    }

    [Fact]
    public void The_first_completion_adds_no_mission_bonus_but_every_later_one_does()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        h.Counters().DeathCount = 2;
        h.Step();
        Assert.Equal(20, h.Store.GetInt("Coin"));
        h.StepSeconds(3.1);
        Assert.Equal(200, h.Store.GetInt("mission"));
        Assert.Equal(200, h.Get<WinCondition>(GameplayPaths.LevelManager).MissionCoins);

        h.Press(GameplayPaths.Next);
        // The next level does not start within the button press, so the counters are watched until
        // they carry the new number; confirming earlier could meet the old level.
        h.StepUntil(() => h.Counters().LevelNumber == 2, 2, "level 2 starts");
        h.Confirm();
        h.Counters().DeathCount = 4;
        h.Step();
        // Level 1 paid 2 × 10 = 20, and level 2 adds the 200 bonus and 4 × 10 = 40, making 260.
        Assert.Equal(20 + 200 + 40, h.Store.GetInt("Coin"));
    }

    [Fact]
    public void The_total_is_written_with_the_culture_s_group_separators()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            // 990 + 200 + 4 × 10 = 1,230 is past a thousand, so a group separator has to appear.
            // The culture is restored in the finally block, or it could leak into other tests on
            // this thread.
            using var h = LevelWorld.Boot(2, h => h.Get<WinCondition>(GameplayPaths.LevelManager).MissionCoins = 990);
            h.Store.SetInt("mission", 200);
            h.Confirm();
            h.Counters().DeathCount = 4;
            h.Step();
            Assert.Equal("1,230", h.Text(GameplayPaths.TotalScore));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Completing_an_early_level_after_a_later_one_stores_the_early_number()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        // Unlock holds the number of the level completed last, not the highest one reached, so 3
        // replaces 10.
        h.Store.SetInt("Unlock", 10);
        h.Counters().DeathCount = 5;
        h.Step();
        Assert.Equal(3, h.Store.GetInt("Unlock"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_stored_level_outside_1_to_20_records_no_unlock(int stored)
    {
        using var h = LevelWorld.Boot(20).Confirm();
        h.Store.SetInt("Unlock", 20);
        // The stored level is changed only after booting level 20, and Complete is called
        // directly. An unlock taken from the stored number would replace the 20 with 0 or 21.
        h.Store.SetInt("Levels", stored);
        h.Get<WinCondition>(GameplayPaths.LevelManager).Complete();
        Assert.Equal(20, h.Store.GetInt("Unlock"));
    }

    [Fact]
    public void A_time_out_inside_the_3_s_keeps_the_completion_panel_away_but_not_the_unlock_or_the_coins()
    {
        using var h = LevelWorld.Boot(2).Confirm();
        h.Counters().DeathCount = 4;
        h.Step();
        // A hundredth of a second is shorter than one 60 fps frame, so the next step runs the time
        // out while the completion panel is still waiting.
        h.Manager().TimeLeft = 0.01f;
        h.Step();
        Assert.True(h.IsShown(GameplayPaths.Fail));
        h.StepSeconds(5);
        Assert.False(h.IsShown(GameplayPaths.Complete));
        // Unlock and the 4 × 10 coins were stored in the winning frame; "mission" stays 0 because
        // it is written only when the panel opens.
        Assert.Equal((2, 40, 0), (h.Store.GetInt("Unlock"), h.Store.GetInt("Coin"), h.Store.GetInt("mission")));
    }

    [Fact]
    public void The_level_end_zone_answers_the_player_only_and_pauses_and_mutes_a_second_later()
    {
        using var h = LevelWorld.Boot(4).Confirm();
        var zone = h.Scene.CreateObject("Zone");
        // The ground is 440 wide and centred on 0, so it reaches x = 220 and lies under this zone,
        // while the player starts far off at x = 40.
        zone.Transform.Position = new System.Numerics.Vector3(200f, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new System.Numerics.Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        var effect = h.Scene.CreateObject("Effect", zone);
        effect.SetActive(false);
        var sound = zone.AddComponent<Engine.Audio.AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = Content.Sounds.Complete;
        var end = zone.AddComponent<LevelComplete>();
        end.Complete = h.Find(GameplayPaths.ZonePanel);
        end.Particles = effect;
        end.CompleteSound = sound;

        // The crate sits inside the trigger with a collider of its own, so an overlap alone must
        // not set the zone off.
        var stranger = h.Scene.CreateObject("Crate");
        stranger.AddComponent<BoxCollider>();
        stranger.Transform.Position = zone.Transform.Position;
        h.Step(2);
        Assert.False(effect.ActiveSelf);

        h.Find(GameplayPaths.Player).Transform.Position = zone.Transform.Position;
        h.Step();
        Assert.True(effect.ActiveSelf);
        Assert.Equal(1, h.Runtime.Audio.PlayCount("Complete"));
        Assert.Equal(4, h.Store.GetInt("Unlock"));
        Assert.Contains("a = 4", h.Log.Lines);
        Assert.False(h.IsShown(GameplayPaths.ZonePanel));
        h.StepSeconds(1.05);
        Assert.True(h.IsShown(GameplayPaths.ZonePanel));
        Assert.Equal((0f, 0f), (h.Runtime.Time.TimeScale, h.Runtime.Audio.ListenerVolume));
        Assert.Equal(0, h.Store.GetInt("Coin"));
    }
}

/*
 * Boots the range scene in a harness and drives it with simulated keys, button presses and stepped
 * time. Each test has its own harness, so no pause, cursor state or damage carries over. Input
 * takes effect through a step, which is why key changes and presses are followed by one before the
 * HUD, the clock or the cursor is read.
 */
using DeadCount.Engine.Input;
using DeadCount.Engine.Storage;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Controls;

public class RangeSceneTests
{
    [Fact]
    public void The_range_runs_with_every_weapon_the_hud_filled_and_nothing_failing()
    {
        var store = SaveStore.InMemory();
        // The count is stored before the boot, and the HUD has to show this 2.
        store.SetInt("grenade", 2);
        using var harness = DeadCountGame.CreateHarness(store).Boot(SceneNames.Range);
        harness.StepSeconds(2);
        var inventory = harness.Get<PlayerWeapons>("Player");
        Assert.All(inventory.WeaponOrder, w => Assert.True(w.HaveWeapon, w.Name));
        Assert.Equal("100", harness.PlainText("Hud/HealthText"));
        Assert.Equal("2", harness.PlainText("Hud/GrenadeText"));
        Assert.True(harness.IsShown("Hud/Crosshair"));
        Assert.True(harness.Runtime.Input.CursorLocked);
        Assert.DoesNotContain(harness.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.True(harness.Get<NPCRegistry>(NPCRegistry.ObjectName).Npcs.Count >= 3);
        Assert.True(harness.Find("Barrels").Transform.ChildCount >= 3);
    }

    [Fact]
    public void Pausing_the_range_stops_time_frees_the_cursor_and_the_panel_resumes()
    {
        using var harness = DeadCountGame.CreateHarness().Boot(SceneNames.Range);
        // Escape is held for one step and released for the next, so the pause comes from a single
        // key press.
        harness.Runtime.Input.SetKey(Key.Escape, true);
        harness.Step();
        harness.Runtime.Input.SetKey(Key.Escape, false);
        harness.Step();
        Assert.Equal(0f, harness.Runtime.Time.TimeScale);
        Assert.False(harness.Runtime.Input.CursorLocked);
        Assert.False(harness.IsShown("Hud/TouchControls"));
        harness.Press("Hud/PausePanel/Resume").Step();
        Assert.Equal(1f, harness.Runtime.Time.TimeScale);
        Assert.True(harness.Runtime.Input.CursorLocked);
    }

    [Fact]
    public void The_auto_fire_button_switches_the_label_once_the_cursor_is_free()
    {
        using var harness = DeadCountGame.CreateHarness().Boot(SceneNames.Range);
        // The cursor starts locked in the range; Left Alt frees it, and stays down while the
        // button is pressed.
        harness.Runtime.Input.SetKey(Key.LeftAlt, true);
        harness.Step();
        Assert.False(harness.Runtime.Input.CursorLocked);
        Assert.True(harness.IsShown("Hud/AutoFire/OffText"));
        harness.Press("Hud/AutoFire").Step();
        Assert.True(harness.IsShown("Hud/AutoFire/OnText"));
        Assert.False(harness.IsShown("Hud/AutoFire/OffText"));
    }

    [Fact]
    public void A_player_killed_in_the_range_comes_back_in_a_fresh_range()
    {
        using var harness = DeadCountGame.CreateHarness().Boot(SceneNames.Range);
        var dead = harness.Get<FPSPlayer>("Player");
        // The damage is five times the full 100 hit points.
        dead.ApplyDamage(500f);
        // Reloading the scene creates a new FPSPlayer under the same path, so a different
        // reference shows that the range has been loaded again.
        harness.StepUntil(() => harness.Get<FPSPlayer>("Player") != dead, 6, "the range loaded again");
        Assert.Equal(100f, harness.Get<FPSPlayer>("Player").HitPoints);
    }

    [Fact]
    public void The_range_zombies_find_their_way_to_the_player_and_hurt_him()
    {
        using var harness = DeadCountGame.CreateHarness().Boot(SceneNames.Range);
        var player = harness.Get<FPSPlayer>("Player");
        harness.StepUntil(() => player.HitPoints < 100f, 40, "a zombie reaching the player");
        // One more step lets the HUD catch up with the hit points that ended the wait. The label
        // shows a rounded number, so 92.4 would read 92.
        harness.Step();
        Assert.Equal(MathF.Round(player.HitPoints).ToString(), harness.PlainText("Hud/HealthText"));
    }
}

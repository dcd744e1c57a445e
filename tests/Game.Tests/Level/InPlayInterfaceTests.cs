/*
 * Drives the on-screen interface of a running level through the harness: the pause control, the
 * minimap, the auto-fire toggle and the grenade purchase. Each test boots its own level world,
 * usually confirms the briefing first because play starts there, then sends input and reads
 * panels, texts and the store.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tests.Level;

public class InPlayInterfaceTests
{
    [Fact]
    public void The_pause_control_pauses_in_play_and_resumes_on_the_pause_panel_but_not_over_the_briefing()
    {
        using var h = LevelWorld.Boot(2);
        // Holding for one step and releasing for another makes one complete press. Over the
        // briefing it must do nothing; the same press repeated in play opens the panel, and once
        // more closes it.
        h.Hold(ControlNames.Pause).Step().Release(ControlNames.Pause).Step();
        Assert.False(h.IsShown(GameplayPaths.Pause));
        h.Confirm().Step();
        h.Hold(ControlNames.Pause).Step().Release(ControlNames.Pause).Step();
        Assert.True(h.IsShown(GameplayPaths.Pause));
        Assert.Equal(0f, h.Runtime.Time.TimeScale);
        h.Hold(ControlNames.Pause).Step().Release(ControlNames.Pause).Step();
        Assert.False(h.IsShown(GameplayPaths.Pause));
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_minimap_shows_a_zombie_ahead_above_the_centre_and_leaves_out_the_far_ones()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var player = h.Find(GameplayPaths.Player).Transform;
        var zombie = h.Find("Groups/L3").Transform.GetChild(0);
        // The zombie is moved to exactly 10 units ahead of the player. The rest of the group stays
        // where it was, out of the map's range, so just one dot may be active.
        zombie.Position = player.Position + player.Forward * 10f;
        h.Step();
        var dots = h.Find(GameplayPaths.MiniMap).Transform.Children.Where(c => c.GameObject.Name == "Dot" && c.GameObject.ActiveSelf).ToList();
        var dot = Assert.Single(dots).GameObject.GetComponent<UiRect>()!.Offset;
        Assert.Equal(0f, dot.X, 1);
        // Interface offsets grow downwards, so a zombie ahead has a negative Y, while X stays near
        // 0 because it is straight in front.
        Assert.True(dot.Y < -10f, $"ahead is up on the map: {dot}");
    }

    [Fact]
    public void The_auto_fire_toggle_shows_the_label_of_its_state()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        Assert.Equal((false, true), (h.IsShown(GameplayPaths.AutoFire + "/On"), h.IsShown(GameplayPaths.AutoFire + "/Off")));
        h.Press(GameplayPaths.AutoFire);
        Assert.Equal((true, false), (h.IsShown(GameplayPaths.AutoFire + "/On"), h.IsShown(GameplayPaths.AutoFire + "/Off")));
    }

    [Fact]
    public void Buying_a_grenade_in_play_takes_20_coins_and_shows_the_count()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        // The coins are written straight to the store, with a few steps before the press. A
        // grenade costs 20, so 30 coins leave 10 and the count goes to 1.
        h.Store.SetInt("Coin", 30);
        h.Step(5);
        h.Press(GameplayPaths.BuyGrenade).Step(3);
        Assert.Equal((10, 1), (h.Store.GetInt("Coin"), h.Store.GetInt("grenade")));
        Assert.Equal("1", h.Text(GameplayPaths.GrenadeCount));
        Assert.Equal("Purchased", h.Text(GameplayPaths.Grenades + "/Message"));
    }
}

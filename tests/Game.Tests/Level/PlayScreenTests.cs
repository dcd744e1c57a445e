/*
 * Checks what the play screen shows and how it answers keys, mouse, gamepad, touch and window
 * focus. Play boots level 1 with two guns, the controls card already dismissed and the briefing
 * confirmed, so a test starts in running play. The tests then feed input through the harness, step
 * so that the screen can react, and read labels and visibility by path. Several results depend on
 * the device used last, so the order of inputs within a test matters. Settings passed to Play
 * apply before the first frame, while those set through Change must take effect during play.
 */
using System.Numerics;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Level.PlayScreen;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tests.Level;

/// <summary>The play screen on a desktop: overlay, hints, number keys, hit direction, low health, frame rate, focus loss, controls card.</summary>
public class PlayScreenTests
{
    /// <summary>
    /// The tweak runs before the first frame, so the owned guns and the equipped one are in the
    /// store when the scene starts. The caller's settings come last and can override the dismissed
    /// card.
    /// </summary>
    private static Engine.Hosting.GameHarness Play(Action<GameSettings>? settings = null) =>
        LevelWorld.Boot(1, tweak: h =>
        {
            h.Store.SetInt(Keys.Gun(0), 1);
            h.Store.SetInt(Keys.Gun(4), 1);
            h.Store.SetInt(Keys.EquipeItem, WeaponSlots.Mp5);
            var s = GameSettings.Of(h.Runtime);
            s.Prompts.ControlsCardDismissed = true;
            settings?.Invoke(s);
        }).Confirm().Step();

    /// <summary>
    /// Only Auto looks at the last device, and of the four only Touch brings the overlay up; Always
    /// and Never win over the device.
    /// </summary>
    [Theory]
    [InlineData(TouchControlsMode.Auto, InputDevice.Keyboard, false)]
    [InlineData(TouchControlsMode.Auto, InputDevice.Mouse, false)]
    [InlineData(TouchControlsMode.Auto, InputDevice.Gamepad, false)]
    [InlineData(TouchControlsMode.Auto, InputDevice.Touch, true)]
    [InlineData(TouchControlsMode.Always, InputDevice.Keyboard, true)]
    [InlineData(TouchControlsMode.Never, InputDevice.Touch, false)]
    public void The_overlay_rule(TouchControlsMode mode, InputDevice last, bool shown) => Assert.Equal(shown, TouchOverlay.Shows(mode, last));

    [Fact]
    public void The_overlay_hides_while_keys_are_used_shows_on_a_touch_and_keeps_the_cursor_captured_meanwhile()
    {
        using var h = Play();
        Assert.False(h.IsShown(GameplayPaths.TouchPanel));
        Assert.False(h.CanPress(GameplayPaths.TouchPanel + "/" + ControlNames.Fire));
        // Hidden here means not shown and not pressable while the object stays active, so IsShown
        // and ActiveInHierarchy differ on purpose. A won level, by contrast, switches the panel's
        // object off.
        Assert.True(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.True(h.Runtime.Input.CursorLocked);
        // The finger goes down for one frame and is lifted in the next. The overlay must still be
        // up afterwards, because it follows the last device and not a finger on the screen.
        h.Runtime.Input.TouchCount = 1;
        h.Step();
        h.Runtime.Input.TouchCount = 0;
        h.Step();
        Assert.True(h.IsShown(GameplayPaths.TouchPanel));
        h.PressKey(Key.W);
        Assert.False(h.IsShown(GameplayPaths.TouchPanel));
        // The last device is the keyboard at this point, so only the changed setting can bring the
        // overlay back.
        GameSettings.Of(h.Runtime).Change(s => s.Game.TouchControls = TouchControlsMode.Always);
        h.Step();
        Assert.True(h.IsShown(GameplayPaths.TouchPanel), "the setting applies at once");
    }

    [Fact]
    public void Number_keys_pick_the_guns_in_the_order_the_hud_lists_them()
    {
        using var h = Play();
        var inventory = h.Get<PlayerWeapons>(GameplayPaths.Player);
        // The numbers count the owned guns in list order, not the 0 and 4 they are stored under;
        // the colour marks the gun in hand.
        Assert.Equal("1 M1911   <color=#FFCC33>2 MP5</color>", h.Text(GameplayPaths.WeaponStrip));
        h.Hold(ControlNames.SelectWeapon(1)).Step().Release(ControlNames.SelectWeapon(1)).Step();
        Assert.Equal(WeaponSlots.Pistol, inventory.CurrentSlot);
        Assert.Equal("<color=#FFCC33>1 M1911</color>   2 MP5", h.Text(GameplayPaths.WeaponStrip));
        // Only two guns are listed, so number 3 matches none and the pistol must stay in hand.
        h.Hold(ControlNames.SelectWeapon(3)).Step().Release(ControlNames.SelectWeapon(3)).Step();
        Assert.Equal(WeaponSlots.Pistol, inventory.CurrentSlot);
        // The press does two things: it switches to the other gun, and it makes the gamepad the
        // last device, so the strip drops its numbers and shows the Y button.
        h.PressPad(GamepadButton.North);
        Assert.Equal(WeaponSlots.Mp5, inventory.CurrentSlot);
        Assert.Equal("Y  M1911   <color=#FFCC33>MP5</color>", h.Text(GameplayPaths.WeaponStrip));
    }

    [Fact]
    public void Hints_follow_the_device_used_last()
    {
        using var h = Play();
        Assert.Equal("ESC", h.Text(GameplayPaths.PauseHint));
        h.PressPad(GamepadButton.DpadUp);
        Assert.Equal("START", h.Text(GameplayPaths.PauseHint));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(-90f, -90f)]
    public void The_hit_direction_is_the_angle_from_the_facing_to_the_attacker(float attackerAt, float expected)
    {
        // The angle is turned into a point 5 units away: 90 gives (5, 0, 0) on the right and -90
        // gives (-5, 0, 0) on the left.
        var radians = attackerAt * MathF.PI / 180f;
        // Facing -Z with +X on the right, as an unturned transform is.
        var point = new Vector3(MathF.Sin(radians), 0f, -MathF.Cos(radians)) * 5f;
        var angle = HitDirection.AngleTo(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, point);
        // Straight behind can come out as 180 or -180, which are the same direction, so that case
        // compares the size without the sign.
        Assert.Equal(expected == 180f ? 180f : expected, expected == 180f ? MathF.Abs(angle) : angle, 2);
    }

    [Fact]
    public void A_hit_shows_where_it_came_from_and_fades_and_low_health_lights_the_edges()
    {
        using var h = Play();
        var player = h.Player();
        var behind = player.Transform.Position - player.Transform.Forward * 3f;
        // 70 points of damage leave 30, low enough to light the edges; healing 60 later brings the
        // player to 90 and must put them out.
        player.ApplyDamage(70f, behind);
        h.Step();
        Assert.True(h.IsShown(GameplayPaths.HitDirection));
        Assert.Equal(180f, MathF.Abs(h.Get<HitDirection>(GameplayPaths.PlayScreen).Angle), 1);
        Assert.True(h.IsShown(GameplayPaths.LowHealth), "30 hit points left");
        h.StepSeconds(HitDirection.ShowSeconds + 0.1);
        Assert.False(h.IsShown(GameplayPaths.HitDirection));
        player.HealPlayer(60f);
        h.Step();
        Assert.False(h.IsShown(GameplayPaths.LowHealth));
    }

    [Fact]
    public void The_frame_rate_shows_when_the_setting_is_on()
    {
        using var h = Play();
        Assert.False(h.IsShown(GameplayPaths.FrameRate));
        GameSettings.Of(h.Runtime).Change(s => s.Display.ShowFrameRate = true);
        // The harness steps at 60 frames a second, so the label can be compared with an exact
        // number.
        h.StepSeconds(1.1);
        Assert.Equal("60 FPS", h.Text(GameplayPaths.FrameRate));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_focus_in_play_pauses_without_an_ad_unless_the_setting_keeps_running_and_regaining_it_does_not_resume(bool pause, bool paused)
    {
        using var h = Play(s => s.Game.PauseWhenUnfocused = pause);
        // The watch starts before focus is lost, since it sees only calls made after its creation.
        var ads = h.WatchAds();
        h.Runtime.Input.WindowFocused = false;
        h.Step(3);
        Assert.Equal(paused, h.IsShown(GameplayPaths.Pause));
        // The desktop's pause, not the pause button's: no ad is asked for.
        Assert.Empty(ads.Calls);
        // Getting focus back must leave the state as it was: a paused game keeps time scale 0
        // until the player resumes it.
        h.Runtime.Input.WindowFocused = true;
        h.Step(3);
        Assert.Equal(paused, h.IsShown(GameplayPaths.Pause));
        Assert.Equal(paused ? 0f : 1f, h.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_controls_card_shows_at_level_start_until_dismissed_and_again_from_the_pause_panel()
    {
        // This boots the level directly because Play marks the card as dismissed, and the card
        // must be up here.
        using var h = LevelWorld.Boot(1);
        Assert.True(h.IsShown(GameplayPaths.ControlsCard));
        Assert.Contains("W A S D", h.Text(GameplayPaths.ControlsCardKeys));
        h.PressPad(GamepadButton.DpadDown);
        Assert.Contains("left stick", h.Text(GameplayPaths.ControlsCardKeys));
        h.Press(GameplayPaths.ControlsCardOk).Step();
        Assert.True(GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed);
        Assert.False(h.IsShown(GameplayPaths.ControlsCard));

        // The card is gone by now, so Confirm presses only the briefing button. The pause button
        // can bring up a full-screen ad, which has to be closed before the panel can be used.
        h.Confirm().Step().Press(GameplayPaths.PauseButton).Step().CloseAd();
        h.Press(GameplayPaths.PauseControls).Step();
        Assert.True(h.IsShown(GameplayPaths.ControlsCard));
        // Escape must close only the card on top; the pause panel under it stays, and play does
        // not resume.
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(GameplayPaths.ControlsCard));
        Assert.True(h.IsShown(GameplayPaths.Pause));
    }

    [Fact]
    public void With_the_cursor_freed_in_play_the_play_keys_never_press_a_hud_button()
    {
        using var h = Play();
        h.PressKey(Key.LeftAlt);
        Assert.False(h.Runtime.Input.CursorLocked);
        // Up could move focus onto a button, and Space or Enter could then press it. No focused
        // path and no pause panel show that neither happened.
        h.PressKey(Key.Up).PressKey(Key.Space).PressKey(Key.Enter);
        Assert.Null(h.FocusedPath);
        Assert.False(h.IsShown(GameplayPaths.Pause));
    }

    [Fact]
    public void The_pause_panel_offers_resume_settings_controls_restart_and_home()
    {
        using var h = Play();
        h.Press(GameplayPaths.PauseButton).Step().CloseAd();
        Assert.Equal(["RESUME", "SETTINGS", "CONTROLS", "RESTART", "HOME"],
            new[] { GameplayPaths.Resume, GameplayPaths.PauseSettings, GameplayPaths.PauseControls, GameplayPaths.PauseRestart, GameplayPaths.PauseHome }
                .Select(h.Text));
        Assert.All(new[] { GameplayPaths.Resume, GameplayPaths.PauseSettings, GameplayPaths.PauseControls, GameplayPaths.PauseRestart, GameplayPaths.PauseHome },
            p => Assert.True(h.CanPress(p), p));
        // Resume has the focus without any navigation key having been pressed.
        Assert.Equal(GameplayPaths.Resume, h.FocusedPath);
    }
}

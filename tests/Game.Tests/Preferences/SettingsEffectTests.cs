/*
 * Changes settings on a running test harness and reads the effect where the game uses it: the
 * player's motor, camera and input, the audio gains, the health kit count. Settings are changed
 * through GameSettings.Of on the harness's runtime, so a test alters the same object the game
 * consults, and frames are then stepped where the effect needs one. Player boots a scene with just
 * a player for view and input tests, while the sound tests use the plain game harness. Turn is the
 * shared way to measure mouse look.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Content;
using DeadCount.Game.Controls;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Tests.Controls;
using DeadCount.Game.Tests.Level;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Preferences;

/// <summary>Each setting reaches what it is for, at once, in a running game.</summary>
public class SettingsEffectTests
{
    /// <summary>
    /// The player carries both an InputControl and a PlayerView, so the view and input tests need
    /// no level around it.
    /// </summary>
    private static GameHarness Player() => SceneRig.Boot(scene => PlayerFactory.Create<InputControl>(scene, Vector3.Zero).GameObject.AddComponent<PlayerView>());

    private static FPSPlayer Body(GameHarness h) => h.Get<FPSPlayer>("Player");

    private static GameSettings Settings(GameHarness h) => GameSettings.Of(h.Runtime);

    /// <summary>Moves the captured mouse for one frame and gives the turn it made: (yaw, pitch) in degrees.</summary>
    private static (float Yaw, float Pitch) Turn(GameHarness h, Vector2 pixels)
    {
        // The mouse is captured and one frame stepped before the first reading, so that only the
        // frame carrying the movement lies between the two readings.
        h.Runtime.Input.CursorLocked = true;
        h.Step();
        var before = Body(h).Motor;
        h.Runtime.Input.MouseDelta = pixels;
        h.Step();
        var after = Body(h).Motor;
        // Yaw is kept in 0..360: a small turn left of 0 reads as nearly 360.
        var yaw = (after.Yaw - before.Yaw + 540f) % 360f - 180f;
        // Going from yaw 0 to 350, the sum above is 350 + 540 = 890, 890 % 360 is 170, and 170 -
        // 180 gives -10. Pitch is compared by plain subtraction.
        return (yaw, after.Pitch - before.Pitch);
    }

    /// <summary>
    /// The turn is pixels times degrees per pixel with the sign reversed: 100 pixels at 0.1 give
    /// -10 of yaw, 40 at 0.025 give -1, and 10 vertical pixels at 0.5 give -5 of pitch, or +5 once
    /// inverted.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 100f, 0f, false, -10f, 0f)]
    [InlineData(0.025f, 40f, 0f, false, -1f, 0f)]
    [InlineData(0.5f, 0f, 10f, false, 0f, -5f)]
    [InlineData(0.5f, 0f, 10f, true, 0f, 5f)]
    public void Mouse_sensitivity_turns_the_view_by_its_degrees_per_pixel_and_invert_flips_the_vertical(
        float degreesPerPixel, float dx, float dy, bool invert, float yaw, float pitch)
    {
        using var h = Player();
        Settings(h).Change(s =>
        {
            s.Controls.MouseSensitivity = degreesPerPixel;
            s.Controls.InvertMouseY = invert;
        });
        var turn = Turn(h, new Vector2(dx, dy));
        Assert.Equal(yaw, turn.Yaw, 3);
        Assert.Equal(pitch, turn.Pitch, 3);
    }

    /// <summary>
    /// No setting is touched here, so 100 pixels giving -10 degrees pins the default itself.
    /// </summary>
    [Fact]
    public void The_default_mouse_look_is_a_tenth_of_a_degree_per_pixel()
    {
        using var h = Player();
        Assert.Equal(-10f, Turn(h, new Vector2(100f, 0f)).Yaw, 3);
    }

    [Fact]
    public void Inverting_the_pad_leaves_the_mouse_alone()
    {
        using var h = Player();
        Settings(h).Change(s => s.Controls.InvertPadY = true);
        // The default of 0.1 makes 10 pixels one degree. The minus sign shows that the mouse is
        // still not inverted.
        Assert.Equal(-1f, Turn(h, new Vector2(0f, 10f)).Pitch, 3);
    }

    [Fact]
    public void The_field_of_view_is_horizontal_at_16_by_9_and_reaches_the_camera_at_once()
    {
        using var h = Player();
        // The camera is fetched once, before the change, so the new angle has to arrive on this
        // same camera.
        var camera = Body(h).MainCamera!;
        Assert.Equal(FieldOfView.VerticalDegrees(DisplaySettings.DefaultFieldOfView), camera.FieldOfView, 3);
        Settings(h).Change(s => s.Display.FieldOfView = 90f);
        h.Step();
        // Half of 90 is 45 degrees, whose tangent is 1. Times 9/16 that is 0.5625, the tangent of
        // about 29.358 degrees, and doubling gives 58.7155 vertical.
        Assert.Equal(58.7155f, camera.FieldOfView, 2);
        Assert.Equal(90f, FieldOfView.HorizontalDegrees(camera.FieldOfView, 16f / 9f), 3);
        // The vertical angle stays fixed, so a wider window sees more: 0.5625 times 21/9 is
        // 1.3125, which is about 105.4 degrees across.
        Assert.True(FieldOfView.HorizontalDegrees(camera.FieldOfView, 21f / 9f) > 105f);
    }

    [Fact]
    public void Volumes_scale_each_sound_by_master_and_its_channel_under_the_sound_switch()
    {
        using var h = DeadCountGame.CreateHarness();
        var audio = h.Runtime.Audio;
        GameSettings.Of(h.Runtime).Change(s =>
        {
            s.Audio.Master = 0.5f;
            s.Audio.Effects = 0.5f;
            s.Audio.Interface = 0.2f;
            s.Audio.Music = 0.4f;
        });
        // Master times Effects is 0.5 * 0.5 = 0.25, and the sound's own volume of 0.8 multiplies
        // that to 0.2. The interface click follows its own channel, 0.5 * 0.2 = 0.1, and music
        // gives 0.5 * 0.4 = 0.2.
        Assert.Equal(0.25f * 0.8f, audio.Gain(Sounds.Reload, 0.8f), 4);
        Assert.Equal(0.1f, audio.Gain(Sounds.UiClick, 1f), 4);
        Assert.Equal(0.2f, audio.MusicGain, 4);
        audio.ListenerVolume = 0f;
        Assert.Equal(0f, audio.Gain(Sounds.Reload, 1f));
        Assert.Equal(0f, audio.MusicGain);
        // The listener volume goes back to 1 before muting, so the zeros that follow can come only
        // from Muted.
        audio.ListenerVolume = 1f;
        audio.Muted = true;
        Assert.Equal(0f, audio.Gain(Sounds.UiClick, 1f));
        Assert.Equal(0f, audio.MusicGain);
    }

    /// <summary>
    /// Each entry in the strings is one frame: C is down or up, and crouch is on or off. As a
    /// toggle only the press counts, not the frames it is held: in the last row C held for three
    /// frames switches crouch on once, and the press in the fifth frame switches it off.
    /// </summary>
    [Theory]
    [InlineData(PressMode.Hold, "C,-,-,C,-", "1,0,0,1,0")]
    [InlineData(PressMode.Toggle, "C,-,-,C,-", "1,1,1,0,0")]
    [InlineData(PressMode.Toggle, "C,C,C,-,C", "1,1,1,1,0")]
    public void Crouch_works_while_held_or_as_a_switch(PressMode mode, string keys, string crouched)
    {
        using var h = Player();
        Settings(h).Change(s => s.Controls.Crouch = mode);
        var input = Body(h).PlayerInput!;
        var seen = new List<string>();
        foreach (var frame in keys.Split(','))
        {
            // The key is set in each frame, up as well as down, because a toggle needs to see the
            // release before it can take another press.
            h.Runtime.Input.SetKey(Key.C, frame == "C");
            h.Step();
            seen.Add(input.CrouchHold ? "1" : "0");
        }
        Assert.Equal(crouched, string.Join(",", seen));
    }

    [Fact]
    public void Automatic_fire_is_on_from_the_start_when_the_setting_says_so_and_follows_it()
    {
        using var h = Player();
        var control = h.Get<InputControl>("Player");
        Assert.False(control.UseAuto);
        Settings(h).Change(s => s.Controls.AutoFire = true);
        // No frame is stepped after the change, so the control has to show the new value as soon
        // as Change returns.
        Assert.True(control.UseAuto);
    }

    [Fact]
    public void The_health_kit_key_uses_a_kit_in_play()
    {
        using var h = LevelWorld.Boot(1).Confirm();
        // One kit is in store and 50 points are lost before the key goes down. Without the damage,
        // full hit points at the end would not prove that a kit was used.
        h.Store.SetInt("Health", 1);
        h.Player().ApplyDamage(50f);
        h.Step();
        h.Runtime.Input.SetKey(Key.F, true);
        h.Step(2);
        // The kit is spent as well as applied: the count falls from 1 to 0 while the hit points
        // return to 100, and the text on screen agrees.
        Assert.Equal((100f, 0), (h.Player().HitPoints, h.Store.GetInt("Health")));
        Assert.Equal("100", h.Text(GameplayPaths.HealthText));
    }

    [Fact]
    public void A_rebound_key_drives_its_action_and_the_old_one_no_longer_does()
    {
        using var h = Player();
        var jump = GameActions.Find("jump")!;
        // Rebinding works on the live settings, so the player's existing input has to follow
        // without being built again.
        new Rebinding(Settings(h)).Bind(jump, BindingColumn.Primary, Kits.Actions.InputSource.Of(Key.J));
        var input = Body(h).PlayerInput!;
        h.Runtime.Input.SetKey(Key.J, true);
        h.Step();
        Assert.True(input.IsHeld(Kits.Actions.ActionId.Jump));
        // J is released in the same frame as Space goes down. Were it still held, it would keep
        // Jump active and hide whether Space had any effect.
        h.Runtime.Input.SetKey(Key.J, false);
        h.Runtime.Input.SetKey(Key.Space, true);
        h.Step();
        Assert.False(input.IsHeld(Kits.Actions.ActionId.Jump));
    }

    /// <summary>
    /// Sound is muted only when the setting is on and the window has lost focus. Either a focused
    /// window or the setting being off keeps it audible.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_game_falls_silent_in_the_background_when_the_setting_says_so(bool muteSetting, bool focused, bool muted)
    {
        using var h = DeadCountGame.CreateHarness();
        GameSettings.Of(h.Runtime).Change(s => s.Audio.MuteWhenUnfocused = muteSetting);
        h.Runtime.Input.WindowFocused = focused;
        h.Step();
        Assert.Equal(muted, h.Runtime.Audio.Muted);
        Assert.Equal(muted ? 0f : 1f, h.Runtime.Audio.Gain(Sounds.Reload, 1f));
        // Losing focus works through Muted and leaves the listener volume at 1, so the two ways of
        // silencing stay independent. The gain of 1 in the audible rows also relies on Master and
        // Effects defaulting to 1.
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);
    }
}

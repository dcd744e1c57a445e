/*
 * Checks how keys, mouse, gamepad and virtual values become named buttons and axes. Each test sets
 * device state on an ActionRig, steps the game, and reads the result from the rig's ActionMap; a
 * change of input is seen only after a step. Buttons are compared as held, pressed and released,
 * in that order. Tests that need a wheel factor or a smoothed axis pass their own BindingTable,
 * while the others rely on the default bindings.
 */
using System.Numerics;
using DeadCount.Engine.Input;
using DeadCount.Engine.Replays;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Tests.Actions;

public class ActionMapTests
{
    [Fact]
    public void A_key_reads_as_held_every_frame_and_pressed_and_released_once()
    {
        using var rig = new ActionRig();
        var seen = new List<(bool, bool, bool)>();
        // Three frames down and two up give one press in frame 1 and one release in frame 4; frame
        // 5 shows that the release does not last.
        foreach (var held in new[] { true, true, true, false, false })
            seen.Add(rig.Key(Key.W, held).Step().Button("Forward"));
        Assert.Equal([(true, true, false), (true, false, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Two_sources_of_one_button_make_one_press_and_one_release()
    {
        using var rig = new ActionRig();
        rig.Key(Key.Space, true).Step();
        Assert.Equal((true, true, false), rig.Button("Jump"));
        // The virtual hold begins before the key is let go, so there is no frame in which both are
        // up. Jump therefore stays held without a second press, and is released only when the last
        // source lets go.
        rig.Harness.Hold("Jump");
        rig.Key(Key.Space, false).Step();
        Assert.Equal((true, false, false), rig.Button("Jump"));
        rig.Harness.Release("Jump");
        rig.Step();
        Assert.Equal((false, false, true), rig.Button("Jump"));
    }

    [Fact]
    public void A_virtual_value_set_by_the_bot_or_a_test_is_read_like_a_device()
    {
        using var rig = new ActionRig();
        rig.Harness.Axis("Joystick Move X", 0.6f).Hold("Reload");
        rig.Step();
        Assert.Equal(0.6f, rig.Reader.GetAxis("Joystick Move X"));
        Assert.Equal(0.6f, rig.Reader.GetAxisRaw("Joystick Move X"));
        Assert.True(rig.Reader.GetButtonDown("Reload"));
        // A name no binding knows is fed by its virtual value alone.
        rig.Harness.Hold("Custom Button").Step();
        Assert.True(rig.Reader.GetButton("Custom Button"));
    }

    /// <summary>
    /// The value furthest from zero wins with its sign kept, and the two are not added: 0.3 and
    /// -0.8 give -0.8, not -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.8f, -0.8f)]
    [InlineData(-0.9f, 0.2f, -0.9f)]
    [InlineData(0f, 0.4f, 0.4f)]
    public void Of_a_stick_and_a_virtual_value_the_one_pushed_furthest_wins(float stick, float virtualValue, float expected)
    {
        using var rig = new ActionRig();
        rig.Input.SetPadAxis(GamepadAxis.LeftX, stick);
        rig.Harness.Axis("Joystick Move X", virtualValue);
        rig.Step();
        Assert.Equal(expected, rig.Reader.GetAxisRaw("Joystick Move X"));
    }

    [Theory]
    [InlineData(true, 1f, -0.5f, true)]
    [InlineData(false, 0f, 0f, false)]
    public void Mouse_look_and_mouse_fire_act_only_while_the_cursor_is_locked(bool locked, float mouseX, float mouseY, bool fire)
    {
        using var rig = new ActionRig();
        rig.Input.CursorLocked = locked;
        // By default the mouse counts 0.1 for each unit moved, with the vertical axis turned over,
        // so (10, 5) reads as 1 and -0.5. With the cursor free, the same movement and click must
        // read as nothing.
        rig.Input.MouseDelta = new Vector2(10f, 5f);
        rig.Input.SetMouseButton(MouseButton.Left, true);
        rig.Step();
        Assert.Equal(mouseX, rig.Reader.GetAxisRaw("Mouse X"), 5);
        Assert.Equal(mouseY, rig.Reader.GetAxisRaw("Mouse Y"), 5);
        Assert.Equal(fire, rig.Reader.GetButton("Fire"));
    }

    [Fact]
    public void The_pad_feeds_sticks_triggers_dpad_and_buttons()
    {
        using var rig = new ActionRig();
        rig.Input.SetPadAxis(GamepadAxis.RightY, 0.7f);
        rig.Input.SetPadAxis(GamepadAxis.LeftTrigger, 0.35f);
        rig.Input.SetPadButton(GamepadButton.DpadLeft, true);
        rig.Input.SetPadButton(GamepadButton.DpadUp, true);
        rig.Input.SetPadButton(GamepadButton.South, true);
        rig.Step();
        Assert.Equal(0.7f, rig.Reader.GetAxis("Joystick Look Y"));
        // The triggers reach aim and fire through those actions, so they can be rebound.
        Assert.Equal(0.35f, rig.Reader.GetAxisRaw("Zoom"));
        Assert.True(rig.Reader.GetButton("Zoom"));
        // The trigger's own name stays at zero although the trigger is pulled, because only the
        // Zoom action is bound to it.
        Assert.Equal(0f, rig.Reader.GetAxisRaw("Xbox L Trigger"));
        // Two opposite buttons make one axis, with left as -1 and up as 1.
        Assert.Equal(-1f, rig.Reader.GetAxis("Xbox Dpad X"));
        Assert.Equal(1f, rig.Reader.GetAxis("Xbox Dpad Y"));
        Assert.True(rig.Reader.GetButtonDown("Jump"));
    }

    [Fact]
    public void The_wheel_reads_for_one_frame_only()
    {
        // The factor of 0.1 turns two notches into 0.2. The second step is taken without touching
        // the wheel, so the zero after it shows that wheel movement does not carry over into the
        // next frame.
        using var rig = new ActionRig(bindings: new BindingTable().Bind("Mouse Scroll Wheel", InputSource.Wheel(0.1f)));
        rig.Input.MouseWheel = 2f;
        rig.Step();
        Assert.Equal(0.2f, rig.Reader.GetAxis("Mouse Scroll Wheel"), 5);
        rig.Step();
        Assert.Equal(0f, rig.Reader.GetAxis("Mouse Scroll Wheel"));
    }

    [Fact]
    public void A_wheel_notch_by_default_picks_the_next_or_previous_weapon_for_one_frame()
    {
        using var rig = new ActionRig();
        rig.Input.MouseWheel = 1f;
        rig.Step();
        Assert.Equal((true, true, false), rig.Button("Select Next Weapon"));
        Assert.False(rig.Reader.GetButton("Select Previous Weapon"));
        // Turning the wheel the other way releases one button and presses the other in the same
        // frame.
        rig.Input.MouseWheel = -1f;
        rig.Step();
        Assert.Equal((false, false, true), rig.Button("Select Next Weapon"));
        Assert.True(rig.Reader.GetButtonDown("Select Previous Weapon"));
    }

    /// <summary>
    /// The raw axis jumps to its target while the smoothed one moves 0.05 a frame: ten frames up
    /// give 0.5, then five frames down give 0.25. On reversal it drops to zero before it moves, so
    /// one frame gives -0.05; without the snap it would be 0.2.
    /// </summary>
    [Fact]
    public void A_smoothed_axis_ramps_towards_the_raw_value_falls_back_and_snaps_on_reversal()
    {
        var bindings = new BindingTable().Bind("Turn", InputSource.Keys(Key.Left, Key.Right)).SetResponse("Turn", AxisResponse.Keyboard);
        using var rig = new ActionRig(bindings: bindings);
        rig.Key(Key.Right, true).Step(10);
        Assert.Equal(1f, rig.Reader.GetAxisRaw("Turn"));
        Assert.Equal(0.5f, rig.Reader.GetAxis("Turn"), 4);
        rig.Key(Key.Right, false).Step(5);
        Assert.Equal(0f, rig.Reader.GetAxisRaw("Turn"));
        Assert.Equal(0.25f, rig.Reader.GetAxis("Turn"), 4);
        rig.Key(Key.Left, true).Step();
        Assert.Equal(-0.05f, rig.Reader.GetAxis("Turn"), 4);
    }

    [Fact]
    public void Everything_read_in_one_frame_agrees_whoever_asks_first()
    {
        using var rig = new ActionRig();
        rig.Key(Key.R, true).Step();
        Assert.True(rig.Reader.GetButtonDown("Reload"));
        // The same question is asked twice on purpose: reading a press must not use it up, or the
        // result would depend on which caller came first.
        Assert.True(rig.Reader.GetButtonDown("Reload"));
        Assert.True(rig.Reader.GetButton("Reload"));
    }

    [Fact]
    public void A_recording_files_the_reader_s_state_under_the_name_replays_have_always_used_and_a_replay_brings_it_back()
    {
        // Each rig gets a newly built table, so the two maps share nothing and the value can reach
        // the second one only through the replay.
        static BindingTable Turn() => new BindingTable().Bind("Turn", InputSource.Keys(Key.Left, Key.Right)).SetResponse("Turn", AxisResponse.Keyboard);
        using var rig = new ActionRig(bindings: Turn());
        rig.Key(Key.Right, true).Step(10);
        var runtime = rig.Harness.Runtime;
        // The recording starts when the axis is already halfway, at 0.5, so that there is a state
        // for the replay to carry.
        var replay = new InputRecorder(runtime, runtime.Scenes.LoadNow("touch"), 1 << 20).Finish(new Dictionary<string, string>(), new Dictionary<string, string>());
        using (var r = new BinaryReader(new MemoryStream(replay.Carried)))
            Assert.Equal("DeadCount.Kits.TouchControls.TouchInput", r.ReadString());

        using var again = new ActionRig(bindings: Turn());
        new ReplayPlayback(again.Harness.Runtime, replay).Begin();
        // No key was pressed in this rig, so an axis at 0.5 instead of 0 must come from the
        // carried state.
        Assert.Equal(0.5f, again.Reader.GetAxis("Turn"), 4);
    }
}

/*
 * Presses the touch controls with a simulated pointer and reads the result by name, as game code
 * would read an axis or a button. Each test builds the standard layout in an ActionRig, sets the
 * pointer or a key, and steps a frame for the change to take effect. A press belongs to the
 * control it began on, so the order of pointer down, drag and release matters throughout. Pointer
 * positions are screen pixels with y growing downwards, while the stick's axes count up as
 * positive.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Tests.Actions;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Kits.Tests.TouchControls;

public class OnScreenControlTests
{
    // Move stick centre: anchor bottom left (0, 720) + (60, -60) offset, 220 wide, so its centre is at (170, 550).
    private const float StickX = 170f, StickY = 550f;

    private static void Layout(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        TouchLayout.Build(scene, canvas);
    }

    private static Vector2 Centre(ActionRig rig, string path) => rig.Harness.Get<UiRect>(path).ScreenRect.Center;

    [Fact]
    public void Dragging_the_stick_writes_its_axes_up_positive_and_clamped_to_the_rim()
    {
        using var rig = new ActionRig(Layout);
        // Ties the two constants to the real layout, since the other stick tests press at these
        // coordinates without checking them.
        Assert.Equal(new Vector2(StickX, StickY), Centre(rig, "Canvas/TouchControls/MoveStick"));
        rig.Pointer(StickX, StickY, true).Step();
        // Full travel is 80 pixels: 40 to the right gives 0.5, and 20 up, which is a smaller y,
        // gives 0.25.
        rig.Pointer(StickX + 40f, StickY - 20f, true).Step();
        Assert.Equal(0.5f, rig.Reader.GetAxis("Joystick Move X"), 5);
        Assert.Equal(0.25f, rig.Reader.GetAxis("Joystick Move Y"), 5);
        Assert.Equal(new Vector2(40f, -20f), rig.Harness.Get<UiRect>("Canvas/TouchControls/MoveStick/Knob").Offset);

        // Five times the full travel, so the axis has to stop at -1.
        rig.Pointer(StickX - 400f, StickY, true).Step();
        Assert.Equal(-1f, rig.Reader.GetAxis("Joystick Move X"), 5);
        Assert.Equal(0f, rig.Reader.GetAxis("Joystick Move Y"), 5);
    }

    [Fact]
    public void Letting_go_of_the_stick_writes_zero_once_and_then_leaves_the_name_to_other_writers()
    {
        using var rig = new ActionRig(Layout);
        rig.Pointer(StickX, StickY, true).Step();
        rig.Pointer(StickX + 80f, StickY, true).Step();
        Assert.Equal(1f, rig.Reader.GetAxis("Joystick Move X"), 5);
        rig.Pointer(StickX + 80f, StickY, false).Step();
        Assert.Equal(0f, rig.Reader.GetAxis("Joystick Move X"));
        Assert.Equal(Vector2.Zero, rig.Harness.Get<UiRect>("Canvas/TouchControls/MoveStick/Knob").Offset);
        // Another source now writes the same name. If the released stick still wrote zero each
        // frame, the 0.3 would be lost within the next three frames.
        rig.Harness.Axis("Joystick Move X", 0.3f);
        rig.Step(3);
        Assert.Equal(0.3f, rig.Reader.GetAxis("Joystick Move X"));
    }

    [Fact]
    public void A_press_that_starts_outside_the_stick_does_not_take_it_even_when_dragged_over_it()
    {
        using var rig = new ActionRig(Layout);
        rig.Pointer(640f, 300f, true).Step();
        // The pointer stays down all the way from outside; had the stick taken it here, the axis
        // would read 0.5.
        rig.Pointer(StickX + 40f, StickY, true).Step();
        Assert.Equal(0f, rig.Reader.GetAxis("Joystick Move X"));
    }

    [Fact]
    public void An_on_screen_button_reads_held_pressed_and_released_like_a_key()
    {
        using var rig = new ActionRig(Layout);
        var fire = Centre(rig, "Canvas/TouchControls/Fire");
        var seen = new List<(bool, bool, bool)>();
        foreach (var down in new[] { true, true, false })
            seen.Add(rig.Pointer(fire.X, fire.Y, down).Step().Button("Fire"));
        // The order is held, pressed, released: pressed is true only in the first frame down,
        // released only in the first frame up.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true)], seen);
    }

    [Fact]
    public void Hiding_the_controls_while_a_button_is_held_releases_it()
    {
        using var rig = new ActionRig(Layout);
        var jump = Centre(rig, "Canvas/TouchControls/Jump");
        rig.Pointer(jump.X, jump.Y, true).Step();
        Assert.True(rig.Reader.GetButton("Jump"));
        // The pointer is still down here, so the release has to come from hiding the controls and
        // not from lifting the finger.
        rig.Harness.Find("Canvas/TouchControls").SetActive(false);
        rig.Step();
        Assert.Equal((false, false, true), rig.Button("Jump"));
    }

    [Fact]
    public void A_control_under_another_element_or_a_locked_cursor_takes_no_press()
    {
        using var rig = new ActionRig(scene =>
        {
            Layout(scene);
            var cover = scene.CreateObject("Cover", scene.Find("Canvas"));
            // A 400 by 400 image in the bottom left corner, large enough to lie over the stick's
            // centre at (170, 550).
            cover.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(400f, 400f));
            cover.AddComponent<UiImage>();
        });
        rig.Pointer(StickX + 40f, StickY, true).Step();
        Assert.Equal(0f, rig.Reader.GetAxis("Joystick Move X"));

        rig.Harness.Find("Canvas/Cover").SetActive(false);
        // Lifts the pointer first, so that the next touch is a new press and only the locked
        // cursor can be what turns it away.
        rig.Pointer(StickX + 40f, StickY, false).Step();
        rig.Input.CursorLocked = true;
        rig.Pointer(StickX + 40f, StickY, true).Step();
        Assert.Equal(0f, rig.Reader.GetAxis("Joystick Move X"));
    }

    [Fact]
    public void The_in_play_controls_lock_the_cursor_while_shown_and_a_key_frees_it()
    {
        using var rig = new ActionRig(scene =>
        {
            Layout(scene);
            scene.Find("Canvas/TouchControls")!.AddComponent<LockCursorWhileActive>();
        });
        Assert.True(CursorLock.IsLocked(rig.Input));
        rig.Key(Engine.Input.Key.LeftAlt, true).Step();
        Assert.False(CursorLock.IsLocked(rig.Input));
        // The key has to be seen up for a frame, or holding it on would not count as the second
        // press that locks the cursor again.
        rig.Key(Engine.Input.Key.LeftAlt, false).Step();
        rig.Key(Engine.Input.Key.LeftAlt, true).Step();
        Assert.True(CursorLock.IsLocked(rig.Input));
        rig.Harness.Find("Canvas/TouchControls").SetActive(false);
        // No frame is stepped after hiding, so the lock must be given up at once when the controls
        // are switched off.
        Assert.False(CursorLock.IsLocked(rig.Input));
    }
}

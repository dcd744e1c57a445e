/*
 * Checks how keys, a pad and clicks move the interface focus and what the focused element does
 * with them. Boot builds one scene for nearly all the tests, and its buttons and back actions
 * write to a shared log, so the order of entries shows what ran. Input goes through the harness,
 * and a change made directly on the input or on an object takes effect only with the next Step.
 * The expected names depend on the positions given in Boot, so moving an element there can change
 * the answers.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Interface;

public class NavigationTests
{
    /// <summary>
    /// A 3×2 grid of buttons A..F (row by row), a slider below it, a wide button under that, and a dialog with
    /// Yes and No that can come up over everything.
    /// </summary>
    private static GameHarness Boot(List<string> log, out UiSlider slider, out GameObject dialog)
    {
        // A lambda can't capture out parameters, so the scene builder fills these locals and they
        // are handed over after the boot.
        UiSlider? s = null;
        GameObject? d = null;
        var h = TestScenes.Harness(("s", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var screen = Element(scene, canvas, "Screen", new Vector2(640f, 360f), new Vector2(1280f, 720f));
            screen.AddComponent<UiBack>().Action = () => log.Add("back:screen");
            var names = "ABCDEF";
            // Columns are 300 apart and rows 150: E is i = 4, so column 1 and row 1, at (640,
            // 300), straight above the slider's centre.
            for (var i = 0; i < names.Length; i++)
                Button(scene, screen, names[i].ToString(), new Vector2(340f + i % 3 * 300f, 150f + i / 3 * 150f), log);
            var sliderObject = Element(scene, screen, "Slider", new Vector2(640f, 450f), new Vector2(400f, 30f));
            s = sliderObject.AddComponent<UiSlider>();
            s.Max = 10f;
            s.WholeNumbers = true;
            Button(scene, screen, "Wide", new Vector2(640f, 560f), log, new Vector2(900f, 60f));

            // The dialog is as large as the screen and a sibling made after it, so it lies over
            // all of it.
            d = Element(scene, canvas, "Dialog", new Vector2(640f, 360f), new Vector2(1280f, 720f));
            d.AddComponent<UiImage>();
            d.AddComponent<UiBack>().Action = () => { log.Add("back:dialog"); d.SetActive(false); };
            Button(scene, d, "Yes", new Vector2(540f, 400f), log);
            // No comes second in reading order, so only this marker can make the focus start on
            // it.
            Button(scene, d, "No", new Vector2(740f, 400f), log).AddComponent<UiFocusFirst>();
            d.SetActive(false);
        }));
        h.Boot("s");
        slider = s!;
        dialog = d!;
        return h;
    }

    /// <summary>
    /// Places an element by its centre in canvas pixels; this holds only while the parent's top
    /// left corner is the canvas's.
    /// </summary>
    private static GameObject Element(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        // Parents fill the canvas, so a centre in canvas pixels is an offset from the top left.
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre - size / 2f, size);
        return o;
    }

    /// <summary>
    /// Makes a button that writes its own name to the log each time it is activated.
    /// </summary>
    private static GameObject Button(Scene scene, GameObject parent, string name, Vector2 centre, List<string> log, Vector2? size = null)
    {
        var o = Element(scene, parent, name, centre, size ?? new Vector2(160f, 60f));
        o.AddComponent<UiImage>();
        o.AddComponent<UiButton>().AddListener(() => log.Add(name));
        return o;
    }

    private static string? Focused(GameHarness h) => h.Runtime.Ui.Selected?.GameObject.Name;

    [Fact]
    public void Focus_starts_on_the_first_element_in_reading_order_and_shows_only_after_keys_or_a_pad()
    {
        var h = Boot([], out _, out _);
        Assert.Equal("A", Focused(h));
        h.Runtime.Input.LastDevice = InputDevice.Mouse;
        Assert.False(h.Runtime.Ui.FocusVisible);
        h.PressKey(Key.Right);
        Assert.True(h.Runtime.Ui.FocusVisible);
        h.Runtime.Input.MouseDelta = new Vector2(3f, 0f);
        h.Step();
        Assert.False(h.Runtime.Ui.FocusVisible, "moving the mouse hides it again");
    }

    /// <summary>
    /// The longest case goes A, B, E, Slider, Wide, then back up through Slider to E, not B or A:
    /// the way up is worked out from positions, not remembered.
    /// </summary>
    [Theory]
    [InlineData("Right", "B")]
    [InlineData("Right Right Right", "C")]
    [InlineData("Down", "D")]
    [InlineData("Down Right Up", "B")]
    [InlineData("Down Down", "Slider")]
    [InlineData("Down Down Down", "Wide")]
    [InlineData("Right Down Down Down Up Up", "E")]
    [InlineData("Up Left", "A")]
    public void Arrows_move_the_focus_to_the_nearest_element_that_way_and_stop_at_the_edge(string keys, string expected)
    {
        var h = Boot([], out _, out _);
        foreach (var key in keys.Split(' ')) h.PressKey(Enum.Parse<Key>(key));
        Assert.Equal(expected, Focused(h));
    }

    [Fact]
    public void Tab_goes_through_every_element_in_reading_order_and_wraps_and_shift_tab_goes_back()
    {
        var h = Boot([], out _, out _);
        var seen = new List<string?>();
        // There are eight elements, so the eighth Tab comes round to A again.
        for (var i = 0; i < 8; i++) { h.PressKey(Key.Tab); seen.Add(Focused(h)); }
        Assert.Equal(["B", "C", "D", "E", "F", "Slider", "Wide", "A"], seen);
        // Shift stays down while Tab is pressed, and from A the step back wraps to the last
        // element.
        h.Runtime.Input.SetKey(Key.LeftShift, true);
        h.PressKey(Key.Tab);
        Assert.Equal("Wide", Focused(h));
    }

    [Fact]
    public void The_d_pad_and_the_left_stick_move_it_too_and_a_held_direction_repeats()
    {
        var h = Boot([], out _, out _);
        h.PressPad(GamepadButton.DpadRight);
        Assert.Equal("B", Focused(h));
        h.Runtime.Input.SetPadAxis(GamepadAxis.LeftX, 0.9f);
        h.Step();
        Assert.Equal("C", Focused(h));
        // The stick is centred and a frame passes before the key goes down, so that the two don't
        // pull in opposite directions.
        h.Runtime.Input.SetPadAxis(GamepadAxis.LeftX, 0f);
        h.Step();
        h.Runtime.Input.SetKey(Key.Left, true);
        // One move from C would end on B, so reaching A takes at least one repeat; further repeats
        // stop at the edge.
        h.StepSeconds(0.7);
        Assert.Equal("A", Focused(h));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_activate_the_focused_button(Key key)
    {
        var log = new List<string>();
        var h = Boot(log, out _, out _);
        h.PressKey(Key.Right).PressKey(key);
        // The pad's South button activates the focused button as well, which gives the second B.
        h.PressPad(GamepadButton.South);
        Assert.Equal(["B", "B"], log);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_instead_of_moving()
    {
        var h = Boot([], out var slider, out _);
        h.PressKey(Key.Down).PressKey(Key.Down);
        // Two steps up and one down leave 1, and the focus has not left the slider.
        h.PressKey(Key.Right).PressKey(Key.Right).PressKey(Key.Left);
        Assert.Equal(("Slider", 1f), (Focused(h), slider.Value));
    }

    [Fact]
    public void A_dialog_takes_the_focus_and_escape_closes_it_before_the_screen_beneath_goes_back()
    {
        var log = new List<string>();
        var h = Boot(log, out _, out var dialog);
        h.PressKey(Key.Right);
        dialog.SetActive(true);
        // The focus moves to the dialog only when a frame runs.
        h.Step();
        Assert.Equal("No", Focused(h));
        // Nothing in the dialog is below No, so Down must stay put and not reach Wide on the
        // screen beneath; Left then finds Yes.
        h.PressKey(Key.Down).PressKey(Key.Left);
        Assert.Equal("Yes", Focused(h));
        // One Escape runs only the dialog's action. Closing the dialog gives the focus back to B,
        // which had it before.
        h.PressKey(Key.Escape);
        Assert.Equal(["back:dialog"], log);
        Assert.Equal("B", Focused(h));
        // With the dialog gone, East and Back each run the screen's own action.
        h.PressPad(GamepadButton.East);
        h.PressPad(GamepadButton.Back);
        Assert.Equal(["back:dialog", "back:screen", "back:screen"], log);
    }

    [Fact]
    public void A_click_moves_the_focus_and_nothing_moves_while_the_cursor_is_captured()
    {
        var h = Boot([], out _, out _);
        h.Press("Canvas/Screen/E");
        Assert.Equal("E", Focused(h));
        // With the cursor captured the keys belong to the game, so Right must neither move the
        // focus nor make it visible.
        h.Runtime.Input.CursorLocked = true;
        h.PressKey(Key.Right).PressKey(Key.Enter);
        Assert.Equal("E", Focused(h));
        Assert.False(h.Runtime.Ui.FocusVisible);
    }

    [Fact]
    public void A_focused_text_field_gets_the_typing_enter_submits_it_and_space_is_typed()
    {
        var submitted = 0;
        var h = TestScenes.Harness(("s", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var field = Element(scene, canvas, "Field", new Vector2(640f, 200f), new Vector2(400f, 50f));
            field.AddComponent<UiTextInput>().Submitted += () => submitted++;
            field.AddComponent<UiFocusFirst>();
            Button(scene, canvas, "Go", new Vector2(640f, 300f), []);
        })).Boot("s");
        Assert.Equal("Field", Focused(h));
        h.Runtime.Input.Type("a b");
        h.Step();
        // Characters come from Type, so the Space key adds no second space here and, unlike on a
        // button, activates nothing; Enter submits once.
        h.PressKey(Key.Space).PressKey(Key.Enter);
        Assert.Equal(("a b", 1), (h.Get<UiTextInput>("Canvas/Field").Text, submitted));
        // Down still leaves a text field, and typing after that must not reach it.
        h.PressKey(Key.Down);
        Assert.Equal("Go", Focused(h));
        h.Runtime.Input.Type("x");
        h.Step();
        Assert.Equal("a b", h.Get<UiTextInput>("Canvas/Field").Text);
    }
}

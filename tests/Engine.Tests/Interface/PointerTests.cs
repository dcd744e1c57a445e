/*
 * Checks which element a click reaches when several lie on top of each other, and when a mouse
 * press becomes a click. Boot centres a button, its label and, if asked, a covering image on one
 * point, and the button writes to a list that the tests count. Press goes by an element's path,
 * ClickAt by a point, and the last test drives the mouse state itself, frame by frame.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Interface;

public class PointerTests
{
    /// <summary>
    /// The middle of the 1280x720 layout, where Boot stacks its elements.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>A canvas with a button in the middle and an overlay image that may cover it.</summary>
    private static GameHarness Boot(List<string> clicks, bool overlay, int overlayCanvasOrder = 0)
    {
        var harness = TestScenes.Harness(("s", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = Element(scene, canvas, "Button", new Vector2(200f, 60f));
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>().AddListener(() => clicks.Add("button"));
            // The label is as large as the button, so a label that took clicks would block it
            // completely.
            var label = Element(scene, button, "Label", new Vector2(200f, 60f));
            label.AddComponent<UiText>().Text = "Play";
            if (!overlay) return;
            // With order 0 the image shares the canvas and covers the button by being made later;
            // otherwise it gets a canvas of its own that sorts above.
            var host = overlayCanvasOrder == 0 ? canvas : scene.CreateObject("Top");
            if (overlayCanvasOrder != 0) host.AddComponent<Canvas>().SortOrder = overlayCanvasOrder;
            Element(scene, host, "Lock", new Vector2(300f, 100f)).AddComponent<UiImage>();
        }));
        return harness.Boot("s");
    }

    private static GameObject Element(Scene scene, GameObject parent, string name, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return o;
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_and_its_label_lets_the_tap_through()
    {
        var clicks = new List<string>();
        var h = Boot(clicks, overlay: false);
        h.Press("Canvas/Button/Label");
        // ClickAt returns the object that took the click, which is the button and not the label on
        // top. With the Press before it that makes two clicks, one each.
        Assert.Equal("Canvas/Button", h.Runtime.Ui.ClickAt(Centre)?.Path);
        Assert.Equal(["button", "button"], clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_visible_image_over_a_button_takes_the_click_and_a_hidden_one_takes_nothing(int overlayOrder)
    {
        var clicks = new List<string>();
        var h = Boot(clicks, overlay: true, overlayOrder);
        var lockPath = overlayOrder == 0 ? "Canvas/Lock" : "Top/Lock";
        // Press refuses an element that something else covers instead of clicking through, so a
        // test can't press what a player couldn't reach.
        Assert.Throws<InvalidOperationException>(() => h.Press("Canvas/Button"));
        Assert.False(h.CanPress("Canvas/Button"));
        Assert.Empty(clicks);
        h.Find(lockPath).SetActive(false);
        h.Press("Canvas/Button");
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_or_one_in_a_non_interactable_group_does_not_click()
    {
        var clicks = new List<string>();
        var h = Boot(clicks, overlay: false);
        h.Get<UiButton>("Canvas/Button").Interactable = false;
        h.Runtime.Ui.ClickAt(Centre);
        // The button is switched on again so that only the group on its parent can stop the second
        // click.
        h.Get<UiButton>("Canvas/Button").Interactable = true;
        h.Find("Canvas").AddComponent<CanvasGroup>().Interactable = false;
        h.Runtime.Ui.ClickAt(Centre);
        Assert.Empty(clicks);
    }

    [Fact]
    public void With_the_mouse_a_click_lands_on_release_over_the_button_that_was_pressed()
    {
        var clicks = new List<string>();
        var h = Boot(clicks, overlay: false);
        var input = h.Runtime.Input;
        input.Pointer = Centre;
        input.SetMouseButton(MouseButton.Left, true);
        // The mouse state is read once a frame, so press and release each need a step of their
        // own.
        h.Step();
        Assert.True(h.Get<UiButton>("Canvas/Button").IsPressed);
        Assert.Empty(clicks);
        input.SetMouseButton(MouseButton.Left, false);
        h.Step();
        Assert.Equal(["button"], clicks);
        input.SetMouseButton(MouseButton.Left, true);
        h.Step();
        // This press began on the button but is let go at (10, 10), so the count stays at one.
        input.Pointer = new Vector2(10f, 10f);
        input.SetMouseButton(MouseButton.Left, false);
        h.Step();
        Assert.Equal(["button"], clicks);
    }
}

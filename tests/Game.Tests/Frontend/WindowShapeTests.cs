/*
 * Turns each tour stop and window size into a test case, boots a headless runtime with an
 * in-memory store and lets the stop's Prepare bring up its screen. Collect then walks the object
 * tree under each canvas and records the buttons a tap would reach. The recorded rectangles are
 * checked against the canvas bounds and then against one another.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>
/// Every screen the tour shows, laid out at 4:3, 21:9 and 32:9: each button a tap can reach lies inside the
/// window, and no two of them overlap.
/// </summary>
public class WindowShapeTests
{
    /// <summary>
    /// Passes the stop's name instead of the stop, and the test looks it up again with Single, so
    /// stop names must be unique.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var stop in TourStops.All)
            foreach (var (w, h) in new[] { (1024, 768), (2560, 1080), (3840, 1080) })
                data.Add(stop.Name, w, h);
        return data;
    }

    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_reachable_button_is_inside_the_window_and_clear_of_the_others(string name, int width, int height)
    {
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, SaveStore.InMemory(), new Log(), PlatformServices.Headless());
        // Set before Prepare, so the screen is brought up at this size and not resized afterwards.
        runtime.Ui.ScreenSize = new Vector2(width, height);
        TourStops.All.Single(s => s.Name == name).Prepare(new GameHarness(runtime));
        var buttons = new List<(string Path, Rect Rect, Canvas Canvas)>();
        foreach (var canvas in runtime.Ui.Canvases.ToArray()) Collect(runtime, canvas, canvas.GameObject, buttons);
        foreach (var (path, r, canvas) in buttons)
        {
            // Bounds come from the canvas's layout size, not the pixel size of the window. Half a
            // unit of slack is allowed: an edge at -0.4 passes, one at -0.6 fails.
            var layout = canvas.LayoutSize;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= layout.X + 0.5f && r.Bottom <= layout.Y + 0.5f,
                $"{name} at {width}x{height}: {path} ({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}) reaches out of the {layout.X:0}x{layout.Y:0} window");
        }
        // Starting j after i compares each pair once and no button with itself, including pairs
        // from different canvases.
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i].Rect, buttons[j].Rect), $"{name} at {width}x{height}: {buttons[i].Path} and {buttons[j].Path} overlap");
    }

    private static void Collect(GameRuntime runtime, Canvas canvas, GameObject o, List<(string, Rect, Canvas)> into)
    {
        // Returning here skips the whole subtree, so children of a hidden or fully faded group are
        // not looked at.
        if (!o.ActiveInHierarchy || UiSystem.GroupAlpha(o) <= 0f) return;
        if (o.GetComponent<UiButton>() is { } button && o.GetComponent<UiRect>() is { } rect && UiSystem.IsInteractable(button, button.Interactable))
        {
            // Only the centre is probed. The hit may be a child such as a label, hence the
            // ancestor check.
            var r = rect.ScreenRect;
            // Only what a tap reaches: a button under a dialog is out of play until the dialog goes.
            if (runtime.Ui.HitTest(r.Center) is { } hit && IsWithin(hit, o)) into.Add((o.Path, r, canvas));
        }
        foreach (var child in o.Transform.Children) Collect(runtime, canvas, child.GameObject, into);
    }

    /// <summary>
    /// Neighbours may share up to half a unit: with a right edge at 100, a button starting at 99.5
    /// is clear and one at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// The walk begins at the object itself, so a direct hit on the button counts.
    /// </summary>
    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}

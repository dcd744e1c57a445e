using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>
/// Every screen the tour shows, walked with the arrow keys alone from where the focus starts: each element
/// that Tab reaches is reached by arrows too, and the arrows follow the screen's rows and columns.
/// </summary>
public class ArrowNavigationTests
{
    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    public static TheoryData<string> Stops() => TourStopCheck.Names(TourStops.All);

    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(Stops))]
    public void Arrows_reach_every_element_that_Tab_reaches(string name)
    {
        using var h = Prepare(name);
        var tabbed = TabCycle(h);
        if (tabbed.Count == 0) return;
        var seen = Walk(h, tabbed);
        Assert.True(tabbed.IsSubsetOf(seen), $"{name}: arrows never reach {string.Join(", ", tabbed.Except(seen))}");
    }

    /// <summary>Everything of <paramref name="tabbed"/> the arrows reach from where the focus is.</summary>
    private static HashSet<string> Walk(GameHarness h, HashSet<string> tabbed)
    {
        var seen = new HashSet<string> { h.FocusedPath! };
        var queue = new Queue<string>(seen);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var arrow in Arrows)
            {
                if (!Focus(h, from)) break;
                // Where left and right browse the screen (the shop's guns), only up and down move the focus.
                if (arrow is Key.Left or Key.Right && BrowsesSideways(h)) continue;
                h.PressKey(arrow);
                if (h.FocusedPath is { } to && tabbed.Contains(to) && seen.Add(to)) queue.Enqueue(to);
            }
        }
        return seen;
    }

    // The loadout's rows: BACK and GO share the bottom row, the two BUY buttons the row above it.
    [Theory]
    [InlineData("loadout-selected", "MenuCanvas/Loadout/Back", Key.Right, "MenuCanvas/Loadout/Go")]
    [InlineData("loadout-selected", "MenuCanvas/Loadout/Go", Key.Left, "MenuCanvas/Loadout/Back")]
    [InlineData("loadout", "MenuCanvas/Loadout/Grenades/Buy", Key.Right, "MenuCanvas/Loadout/HealthKits/Buy")]
    public void An_arrow_goes_to_the_next_element_in_its_row(string stop, string from, Key arrow, string to)
    {
        using var h = Prepare(stop);
        Assert.True(Focus(h, from), $"{from} cannot take the focus");
        h.PressKey(arrow);
        Assert.Equal(to, h.FocusedPath);
    }

    private static bool BrowsesSideways(GameHarness h)
    {
        for (var o = h.Runtime.Ui.Selected?.GameObject; o is not null; o = o.Parent)
            if (o.GetComponent<UiArrowKeys>() is not null) return true;
        return false;
    }

    private static GameHarness Prepare(string name)
    {
        var runtime = DeadCountGame.CreateRuntime(Settings.Empty, SaveStore.InMemory(), new Log(), PlatformServices.Headless());
        var h = new GameHarness(runtime);
        TourStops.All.Single(s => s.Name == name).Prepare(h);
        // A sign-up stop's request is answered whenever the network gets to it, which would change the screen
        // under the walk: the walk starts once the reply is in.
        Assert.True(WebRequests.Of(h.Runtime).WhenIdle().Wait(TimeSpan.FromSeconds(15)), $"{name}: a web request never ended");
        h.Step();
        h.Runtime.Input.LastDevice = InputDevice.Keyboard;
        if (h.FocusedPath is null) h.PressKey(Key.Tab);
        return h;
    }

    private static HashSet<string> TabCycle(GameHarness h)
    {
        var paths = new HashSet<string>();
        var start = h.FocusedPath;
        for (var i = 0; i < 300 && h.FocusedPath is { } at && paths.Add(at); i++) h.PressKey(Key.Tab);
        if (start is not null) Focus(h, start);
        return paths;
    }

    private static bool Focus(GameHarness h, string path)
    {
        if (h.Runtime.Scenes.Find(path) is not GameObject o) return false;
        Component? element = o.GetComponent<UiButton>() ?? (Component?)o.GetComponent<UiSlider>() ?? o.GetComponent<UiTextInput>();
        h.Runtime.Ui.Select(element);
        h.Step();
        return h.FocusedPath == path;
    }
}

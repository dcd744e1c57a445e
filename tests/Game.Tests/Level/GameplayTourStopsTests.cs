using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Level;

/// <summary>The gameplay stops of the screenshot tour are reached headless and show their texts.</summary>
public class GameplayTourStopsTests
{
    public static TheoryData<string> Stops()
    {
        var names = new TheoryData<string>();
        foreach (var stop in GameplayTourStops.All) names.Add(stop.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name)
    {
        var stop = TourStops.All.Single(s => s.Name == name);
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, SaveStore.InMemory(), new Log(), PlatformServices.Headless());
        stop.Prepare(new GameHarness(runtime));
        var shown = new List<string>();
        foreach (var canvas in runtime.Ui.Canvases) Collect(canvas.GameObject, shown);
        foreach (var text in stop.ExpectedTexts) Assert.Contains(shown, s => s.Contains(text, StringComparison.Ordinal));
        Assert.False(runtime.Scenes.Find("AdCanvas/FullScreen/Interstitial") is { ActiveInHierarchy: true }, "no ad covers the screen");
    }

    private static void Collect(GameObject o, List<string> shown)
    {
        if (!o.ActiveInHierarchy || UiSystem.GroupAlpha(o) <= 0f) return;
        if (o.GetComponent<UiText>() is { } text) shown.Add(text.PlainText);
        foreach (var child in o.Transform.Children) Collect(child.GameObject, shown);
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests;

/// <summary>Runs a screenshot tour stop on a fresh headless game and checks that what it is meant to show is shown.</summary>
internal static class TourStopCheck
{
    public static TheoryData<string> Names(IEnumerable<TourStop> stops)
    {
        var names = new TheoryData<string>();
        foreach (var stop in stops) names.Add(stop.Name);
        return names;
    }

    /// <summary>Prepares the named stop, asserts its expected texts are on a visible canvas, then runs any further checks.</summary>
    public static void ShowsItsTexts(string name, Action<GameRuntime>? then = null)
    {
        var stop = TourStops.All.Single(s => s.Name == name);
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, SaveStore.InMemory(), new Log(), PlatformServices.Headless());

        stop.Prepare(new GameHarness(runtime));

        var shown = new List<string>();
        foreach (var canvas in runtime.Ui.Canvases) Collect(canvas.GameObject, shown);
        foreach (var text in stop.ExpectedTexts) Assert.Contains(shown, s => s.Contains(text, StringComparison.Ordinal));
        then?.Invoke(runtime);
    }

    private static void Collect(GameObject o, List<string> shown)
    {
        if (!o.ActiveInHierarchy || UiSystem.GroupAlpha(o) <= 0f) return;
        if (o.GetComponent<UiText>() is { } text) shown.Add(text.PlainText);
        if (o.GetComponent<UiTextInput>() is { } input) shown.Add(input.Text.Length > 0 ? input.Text : input.Placeholder);
        foreach (var child in o.Transform.Children) Collect(child.GameObject, shown);
    }
}

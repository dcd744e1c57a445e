using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Replays;

/// <summary>The best runs' stops of the screenshot tour are reached headless and show their texts; the race shows its ghost.</summary>
public class ReplayTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(ReplayTourStops.All);

    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name, runtime =>
    {
        if (name == "gameplay-race-ghost") Assert.NotNull(runtime.Scenes.ActiveScene!.Find(Game.Replays.RaceGhost.ObjectName));
    });
}

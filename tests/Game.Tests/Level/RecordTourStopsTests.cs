using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Level;

/// <summary>The record and star stops of the screenshot tour are reached headless and show their texts.</summary>
public class RecordTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(RecordTourStops.All);

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name);
}

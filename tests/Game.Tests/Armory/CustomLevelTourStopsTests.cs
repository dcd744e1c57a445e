using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Armory;

/// <summary>The Custom page's stop of the screenshot tour is reached headless and shows its texts.</summary>
public class CustomLevelTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(CustomLevelTourStops.All);

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name);
}

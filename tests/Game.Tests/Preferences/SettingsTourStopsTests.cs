using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Preferences;

/// <summary>The settings stops of the screenshot tour are reached from the menu and show their texts.</summary>
public class SettingsTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(SettingsTourStops.All);

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name);
}

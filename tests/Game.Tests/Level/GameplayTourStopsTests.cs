using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Level;

/// <summary>The gameplay stops of the screenshot tour are reached headless and show their texts.</summary>
public class GameplayTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(GameplayTourStops.All);

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) =>
        TourStopCheck.ShowsItsTexts(name, runtime =>
            Assert.False(runtime.Scenes.Find("AdCanvas/FullScreen/Interstitial") is { ActiveInHierarchy: true }, "no ad covers the screen"));
}

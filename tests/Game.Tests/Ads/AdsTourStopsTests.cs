using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Ads;

/// <summary>The splash, ad and sign-up stops of the screenshot tour are reachable headless and show their texts.</summary>
public class AdsTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(AdsTourStops.All.Concat(SignUpTourStops.All));

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name);
}

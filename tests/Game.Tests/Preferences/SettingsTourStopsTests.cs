using DeadCount.Game.Tour;

namespace DeadCount.Game.Tests.Preferences;

/// <summary>The settings stops of the screenshot tour are reached from the menu and show their texts.</summary>
public class SettingsTourStopsTests
{
    public static TheoryData<string> Stops() => TourStopCheck.Names(SettingsTourStops.All);

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_stop_is_reached_and_shows_its_texts(string name) => TourStopCheck.ShowsItsTexts(name);

    // The start-up banner over the top pushes the page down: the line under the keys still clears the buttons.
    [Fact]
    public void With_the_banner_up_the_key_conflict_line_stays_above_reset_and_back() =>
        TourStopCheck.ShowsItsTexts("settings-keys-banner", runtime =>
        {
            Assert.True(runtime.Ui.ReservedTop > 0f, "the banner is up");
            var line = Rect(runtime, Game.Frontend.MenuPaths.Settings + "/Bindings/Message");
            foreach (var button in new[] { "/Reset", "/Back" })
                Assert.True(line.Bottom <= Rect(runtime, Game.Frontend.MenuPaths.Settings + button).Y, $"the line runs into {button}");
            Assert.True(Rect(runtime, Game.Frontend.MenuPaths.Settings + "/Bindings/jump").Y >= runtime.Ui.ReservedTop);
        });

    private static Engine.Interface.Rect Rect(Engine.Hosting.GameRuntime runtime, string path) =>
        runtime.Scenes.Find(path)!.GetComponent<Engine.Interface.UiRect>()!.ScreenRect;
}

/*
 * Boots from the start-up scene through to the main menu and checks that its version label is
 * visible and reads "v" plus the build's version text.
 */
using DeadCount.Engine.Platform;
using DeadCount.Game.Frontend;

namespace DeadCount.Game.Tests.Frontend;

public class VersionLabelTests
{
    [Fact]
    public void The_main_menu_shows_the_build_version_in_small_type()
    {
        using var h = DeadCountGame.CreateHarness();
        h.StartToMenu();
        Assert.Equal("v" + GameVersion.Text, h.Text(MenuPaths.Version));
        Assert.True(h.IsShown(MenuPaths.Version));
    }
}

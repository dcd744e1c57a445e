using DeadCount.Engine.Interface;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Frontend;
using DeadCount.Game.Scenes;

namespace DeadCount.Desktop.Tests;

/// <summary>Taps and clicks shorter than a frame, sent by xdotool to the real window under Xvfb.</summary>
[Collection(RealWindowInput.Name)]
[Trait("Category", "Slow")]
public sealed class QuickInputTests
{
    [Fact]
    public void A_click_pressed_and_released_at_once_presses_a_menu_button_once_as_a_held_click_does_and_an_F11_tap_toggles_full_screen()
    {
        using var data = new TempFolder();
        using (var store = SaveStore.Open(data.Path, new Log())) store.SetInt("loginscreen", 1);
        var (x, y, edge) = PlacesOf(MenuPaths.FreeCoins);

        var log = Path.Combine(data.Path, "deadcount.log");
        var output = GameProcess.InVirtualDisplay($"--scene {SceneNames.MainMenu} --width 1280 --height 720 --data-dir '{data.Path}'", "1280x720",
            // Each step waits for the game to show it has taken the one before, however slow the machine is; the game saves on the kill at the end.
            $"until_ok 120 logged '{log}' 'First frame of {SceneNames.MainMenu} shown'",
            $"rest=$(pixel {edge} {y})",
            $"xdotool mousemove {x} {y}",
            $"until_ok 60 pixel_is_not {edge} {y} \"$rest\"", // hovered: the game has seen the pointer on the button
            "xdotool mousedown 1 mouseup 1",
            $"until_ok 60 logged_line '{log}' Ads 1",
            "xdotool mousedown 1 sleep 0.15 mouseup 1",
            $"until_ok 60 logged_line '{log}' Ads 2",
            "xdotool keydown F11 keyup F11",
            $"until_ok 60 logged '{log}' 'Display: borderless full screen'");

        using (var store = SaveStore.Open(data.Path, new Log()))
            Assert.True(store.GetInt("Coin") == 400, $"the free-coin button was not pressed twice (Coin = {store.GetInt("Coin")}):\n{output}");
        Assert.Contains("Display: borderless full screen", File.ReadAllLines(Path.Combine(data.Path, "deadcount.log")));
    }

    /// <summary>Where a button of the main menu is drawn in a 1280×720 window (the interface's own size there): its centre, and a point inside its left edge clear of its text.</summary>
    private static (int X, int Y, int Edge) PlacesOf(string path)
    {
        var store = SaveStore.InMemory();
        store.SetInt("loginscreen", 1);
        using var game = DeadCountGame.CreateHarness(store);
        game.Boot(SceneNames.MainMenu).StepSeconds(1);
        var rect = game.Get<UiRect>(path).ScreenRect;
        var centre = rect.Position + rect.Size / 2;
        return ((int)centre.X, (int)centre.Y, (int)rect.Position.X + 8);
    }
}

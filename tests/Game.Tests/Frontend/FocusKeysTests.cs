/*
 * Boots a new menu for each button in the list, selects that button, sends one focus key and then
 * looks for each trace a press could leave: another screen, a full-screen ad, coins or an opened
 * link. A new harness per button keeps one button's effects out of the next check.
 */
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Platform;
using DeadCount.Game.Frontend;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>A key that moves the focus only moves it: from every button of the main menu, none presses anything.</summary>
public class FocusKeysTests
{
    private static readonly string[] MenuButtons =
        [MenuPaths.SettingsButton, MenuPaths.Play, MenuPaths.FreeCoins, MenuPaths.WatchVideo, MenuPaths.SignUp, MenuPaths.Sound, MenuPaths.Rate, MenuPaths.More, MenuPaths.Horn, MenuPaths.Exit];

    [Theory]
    [InlineData(Key.Up, false)]
    [InlineData(Key.Down, false)]
    [InlineData(Key.Left, false)]
    [InlineData(Key.Right, false)]
    [InlineData(Key.Tab, false)]
    [InlineData(Key.Tab, true)]
    public void A_focus_key_on_any_menu_button_presses_none(Key key, bool shift)
    {
        foreach (var from in MenuButtons)
        {
            var urls = new RecordingUrlLauncher();
            // Booting without a sign-up keeps the sign-up button on the menu, so it can be tested
            // too; the recording launcher catches links instead of opening them.
            using var h = MenuGame.Boot(signedUp: false, platform: new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(true), urls));
            h.Press(MenuGame.NotNow).Step();
            var layer = h.Get<AdLayer>(AdLayer.CanvasName);
            h.Runtime.Ui.Select(h.Get<UiButton>(from));
            h.Runtime.Input.LastDevice = InputDevice.Keyboard;
            // Shift is held before the key goes down and released after it, which makes Tab with
            // true a Shift+Tab.
            h.Runtime.Input.SetKey(Key.LeftShift, shift);
            h.Step().PressKey(key).StepSeconds(1);
            h.Runtime.Input.SetKey(Key.LeftShift, false);
            Assert.True(h.IsShown(MenuPaths.MainMenu) && !h.IsShown(MenuPaths.Weapons) && !h.IsShown(MenuPaths.ExitPanel) && !h.IsShown(MenuPaths.SoundPanel)
                && !h.IsShown(MenuPaths.SignUpScreen) && !h.IsShown(MenuPaths.Settings), $"{(shift ? "Shift+" : "")}{key} from {from} opened a screen");
            Assert.False(layer.FullScreenOpen, $"{(shift ? "Shift+" : "")}{key} from {from} opened an ad");
            // The free coins button pays 200 at a press, so a balance of zero shows it was not
            // pressed.
            Assert.Equal(0, h.Store.GetInt("Coin"));
            Assert.Empty(urls.Opened);
        }
    }
}

/*
 * Follows the sign-up prompt through whole starts of the game rather than through one screen. Each
 * harness is one start, and passing the same store to several of them plays the same player coming
 * back. "Not now" is remembered for the running game and puts "Don't ask again" on the next
 * prompt, which then ends the prompting for good. The menu's button stays until the player has
 * signed up.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests.Online;

/// <summary>When the sign-up screen comes up by itself, and what "Not now" and "Don't ask again" do, over several starts.</summary>
public class SignUpPromptTests
{
    private const string NotNow = MenuPaths.SignUpScreen + "/Card/NotNowButton";
    private const string DontAsk = MenuPaths.SignUpScreen + "/Card/DontAskButton";

    [Fact]
    public void Not_now_holds_for_the_running_game_and_the_menu_button_still_opens_the_screen()
    {
        using var h = DeadCountGame.CreateHarness().Boot(SceneNames.MainMenu);
        Assert.True(h.IsShown(MenuPaths.SignUpScreen));
        Assert.False(h.IsShown(DontAsk), "the first time there is only Not now");
        h.Press(NotNow).Step();

        // Loads the menu again inside the same runtime, so what was answered in this run still
        // holds; a new harness would count as a new start.
        h.Runtime.Scenes.LoadNow(SceneNames.MainMenu);
        h.Step();
        Assert.False(h.IsShown(MenuPaths.SignUpScreen), "back in the menu in the same run, the screen stays away");
        Assert.True(h.IsShown(MenuPaths.SignUp));
        h.Press(MenuPaths.SignUp).Step();
        Assert.True(h.IsShown(MenuPaths.SignUpScreen), "the menu's button always opens it while sign-up is not done");
    }

    [Fact]
    public void The_next_start_asks_again_with_dont_ask_again_which_is_kept_with_the_progress()
    {
        var store = SaveStore.InMemory();
        // The store and the settings file outlive the harnesses below, and each start is disposed
        // before the next one opens them.
        var settings = SettingsFile.InMemory(new Log());
        using (var first = DeadCountGame.CreateHarness(store, settingsFile: settings).Boot(SceneNames.MainMenu))
            first.Press(NotNow).Step();
        // The stored answer is 1 after "Not now" and 2 after "Don't ask again"; the 1 is what
        // makes the second start offer the stronger choice.
        Assert.Equal(1, store.GetInt(Keys.SignUpAnswer));

        using (var second = DeadCountGame.CreateHarness(store, settingsFile: settings).Boot(SceneNames.MainMenu))
        {
            Assert.True(second.IsShown(MenuPaths.SignUpScreen), "a new start asks again");
            Assert.True(second.IsShown(DontAsk));
            second.Press(DontAsk).Step();
            Assert.True(second.IsShown(MenuPaths.MainMenu));
        }
        Assert.Equal(2, store.GetInt(Keys.SignUpAnswer));

        // With 2 stored the screen no longer opens by itself, but pressing the menu's button still
        // brings it up.
        using var third = DeadCountGame.CreateHarness(store, settingsFile: settings).Boot(SceneNames.MainMenu);
        Assert.False(third.IsShown(MenuPaths.SignUpScreen));
        third.Press(MenuPaths.SignUp).Step();
        Assert.True(third.IsShown(MenuPaths.SignUpScreen), "Don't ask again still leaves the menu's button");
    }

    [Fact]
    public void A_start_with_the_settings_left_unread_still_keeps_dont_ask_again_and_answers_kept_in_the_settings_carry_over()
    {
        // The answer has to live in the store: the last of these starts gets a fresh settings
        // file, so the store is all that can keep the prompt away.
        var store = SaveStore.InMemory();
        using (var first = DeadCountGame.CreateHarness(store).Boot(SceneNames.MainMenu))
            first.Press(NotNow).Step();
        using (var second = DeadCountGame.CreateHarness(store).Boot(SceneNames.MainMenu))
            second.Press(DontAsk).Step();
        // Safe mode: default settings, the file unread.
        using (var safe = DeadCountGame.CreateHarness(store, settingsFile: SettingsFile.InMemory(new Log())).Boot(SceneNames.MainMenu))
            Assert.False(safe.IsShown(MenuPaths.SignUpScreen));

        // A settings file from an earlier build that kept the answer there.
        var earlier = SaveStore.InMemory();
        var file = SettingsFile.InMemory(new Log());
        // Here the answer sits in the settings file alone, and the store starts out empty.
        file.Settings.Change(s => s.Prompts.SignUpDontAskAgain = true);
        // Starting and closing the game is enough to copy the answer into the store; nothing is
        // pressed.
        using (DeadCountGame.CreateHarness(earlier, settingsFile: file).Boot(SceneNames.MainMenu)) { }
        // A fresh settings file with the same store: the screen stays away only if the start
        // before carried the answer over.
        using var later = DeadCountGame.CreateHarness(earlier, settingsFile: SettingsFile.InMemory(new Log())).Boot(SceneNames.MainMenu);
        Assert.False(later.IsShown(MenuPaths.SignUpScreen));
    }

    [Fact]
    public void Enter_in_the_address_field_signs_up_and_escape_is_not_now()
    {
        using var h = DeadCountGame.CreateHarness().Boot(SceneNames.MainMenu);
        // The field has the focus from the start, so the typing below reaches it without a click.
        Assert.Equal(MenuPaths.SignUpScreen + "/Card/EmailInput", h.FocusedPath);
        h.Runtime.Input.Type("not an address");
        h.Step();
        h.PressKey(Engine.Input.Key.Enter);
        // The malformed address leaves a message, which shows that Enter ran the sign-up check;
        // the screen stays open for Escape to close.
        Assert.NotEqual("", h.PlainText(MenuPaths.SignUpScreen + "/Card/InfoText"));
        h.PressKey(Engine.Input.Key.Escape);
        Assert.False(h.IsShown(MenuPaths.SignUpScreen));
        // Focus must move on to a menu button, or the keyboard would be left without a target once
        // the screen is hidden.
        Assert.Equal(MenuPaths.Play, h.FocusedPath);
    }

    [Fact]
    public void Once_signed_up_the_screen_and_the_button_are_gone()
    {
        var store = SaveStore.InMemory();
        // The same flag an accepted reply stores, set before the start so that the menu is built
        // for a signed-up player.
        store.SetInt(Keys.LoginScreen, 1);
        using var h = DeadCountGame.CreateHarness(store).Boot(SceneNames.MainMenu);
        Assert.False(h.IsShown(MenuPaths.SignUpScreen));
        Assert.False(h.IsShown(MenuPaths.SignUp));
    }
}

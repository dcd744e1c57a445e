/*
 * Checks where Escape, pad B and the on-screen back buttons lead, using plain strings as names for
 * screens. Open drives a harness to a named screen, handing the level screens to OpenLevel, and
 * Where reads back the name of the topmost thing shown. ShownAs joins the two: it strips the way
 * in from a set-up name, so "shop from loadout" is expected to read as "shop". The same strings
 * are therefore used in the test rows, in the set-up switches and in Where, and a name changed in
 * one place must be changed in the others.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Level;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>Escape (and pad B) from every screen and dialog of the menu and of a level, and where each lands.</summary>
public class EscapeTableTests
{
    /// <summary>
    /// Each row pairs a set-up with the screen one Escape later. Rows that share a screen but
    /// differ in the way in, such as "shop from weapons" and "shop from loadout", show that the way
    /// back depends on who opened it.
    /// </summary>
    [Theory]
    [InlineData("menu", "quit question")]
    [InlineData("quit question", "menu")]
    [InlineData("sound question", "menu")]
    [InlineData("sign-up", "menu")]
    [InlineData("weapons", "menu")]
    [InlineData("loadout", "weapons")]
    [InlineData("shop from weapons", "weapons")]
    [InlineData("shop from loadout", "loadout")]
    [InlineData("not enough coins", "shop")]
    [InlineData("level select from shop", "shop")]
    [InlineData("level select from loadout", "loadout")]
    [InlineData("more coins", "menu")]
    [InlineData("settings from the menu", "menu")]
    [InlineData("settings waiting for a key", "settings")]
    [InlineData("play", "pause panel")]
    [InlineData("settings from the pause panel", "pause panel")]
    [InlineData("pause panel", "play")]
    [InlineData("controls card over the pause panel", "pause panel")]
    [InlineData("controls card at level start", "briefing")]
    [InlineData("briefing", "briefing")]
    [InlineData("mission failed", "mission failed")]
    [InlineData("kill threshold reached", "pause panel")]
    public void Escape_lands_one_step_back(string from, string expected)
    {
        using var h = Open(from);
        // Proves the set-up arrived before the key is pressed. The "briefing" and "mission failed"
        // rows expect no change, so this check is what separates "Escape left it alone" from
        // "something else led there".
        Assert.Equal(ShownAs(from), Where(h));
        h.PressKey(Key.Escape);
        Assert.Equal(expected, Where(h));
    }

    [Theory]
    [InlineData("shop from loadout", "loadout")]
    [InlineData("pause panel", "play")]
    [InlineData("sign-up", "menu")]
    public void Pad_B_goes_back_like_escape(string from, string expected)
    {
        using var h = Open(from);
        h.PressPad(GamepadButton.East);
        Assert.Equal(expected, Where(h));
    }

    [Fact]
    public void Escape_twice_in_play_pauses_and_resumes()
    {
        using var h = Open("play");
        h.PressKey(Key.Escape).PressKey(Key.Escape);
        // Where answers "play" for any time scale above zero, so the scale is compared as well to
        // show that full speed is back.
        Assert.Equal(("play", 1f), (Where(h), h.Runtime.Time.TimeScale));
    }

    [Fact]
    public void Escape_after_the_last_kill_pauses_the_wait_for_the_completion_panel_and_resuming_lets_it_come()
    {
        using var h = Open("kill threshold reached");
        h.PressKey(Key.Escape).CloseAd();
        // Five seconds pass under the pause, twice the 2.5 that are enough after resuming, so a
        // wait that kept running while paused would bring the completion panel up here.
        h.StepSeconds(5);
        Assert.Equal("pause panel", Where(h));
        Assert.False(h.IsShown(GameplayPaths.Complete));
        h.PressKey(Key.Escape).StepSeconds(2.5);
        Assert.True(h.IsShown(GameplayPaths.Complete));
        // With the completion panel up, Escape must not open the pause panel over it.
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(GameplayPaths.Pause), "the completion panel is no place to pause");
    }

    [Fact]
    public void The_on_screen_back_buttons_go_where_escape_goes()
    {
        using var h = Open("shop from loadout");
        h.Press(MenuPaths.Shop + "/Back").Step();
        Assert.Equal("loadout", Where(h));
        using var l = Open("level select from loadout");
        l.Press(MenuPaths.LevelSelect + "/Back").Step();
        Assert.Equal("loadout", Where(l));
    }

    /// <summary>
    /// Boots the menu and presses its way to the named screen; the caller disposes the harness.
    /// "menu" and "sign-up" have no case because the boot itself lands there. An unknown name also
    /// falls through and stays on the booted screen, which the ShownAs check in the Escape test
    /// then reports.
    /// </summary>
    private static GameHarness Open(string screen)
    {
        // Every screen reached inside a level must be listed here; one left out would boot the
        // menu instead.
        if (screen is "play" or "kill threshold reached" or "settings from the pause panel" or "pause panel" or "controls card over the pause panel" or "controls card at level start" or "briefing" or "mission failed")
            return OpenLevel(screen);
        var h = MenuGame.Boot(signedUp: screen != "sign-up");
        switch (screen)
        {
            case "quit question": h.Press(MenuPaths.Exit).Step(); break;
            case "sound question": h.Press(MenuPaths.Sound).Step(); break;
            case "weapons": h.PressPlay(); break;
            case "loadout": h.OpenLoadout(); break;
            case "shop from weapons": h.OpenShop(); break;
            case "shop from loadout":
                // Go leads where the last card button points: after UpgradeButton to the shop,
                // after SelectButton, as in the level select case below, to the level select.
                h.OpenLoadout().Press(MenuPaths.Loadout + "/Card1/UpgradeButton").Press(MenuPaths.Loadout + "/Go").Step();
                break;
            // Right moves the carousel on from the first gun to one that is not owned, and a fresh
            // store has no coins, so Buy raises the notice.
            case "not enough coins": h.OpenShop().Press(MenuPaths.Shop + "/Right").Press(MenuPaths.Shop + "/Buy").Step(); break;
            case "level select from shop": h.OpenShop().Press(MenuPaths.Shop + "/Select").Step(); break;
            case "level select from loadout":
                h.OpenLoadout().Press(MenuPaths.Loadout + "/Card0/SelectButton").Press(MenuPaths.Loadout + "/Go").Step();
                break;
            case "settings from the menu": h.Press(MenuPaths.SettingsButton).Step(); break;
            case "settings waiting for a key":
                // The bindings tab has to be open before the slot for jump can be pressed, hence
                // the two stages.
                h.Press(MenuPaths.SettingsButton).Step().Press(MenuPaths.Settings + "/TabBindings").Step();
                h.Press(MenuPaths.Settings + "/Bindings/jump/Primary").Step();
                break;
            // The same presses as "not enough coins", but two seconds later, when the notice has
            // given way to the coin offer.
            case "more coins": h.OpenShop().Press(MenuPaths.Shop + "/Right").Press(MenuPaths.Shop + "/Buy").StepSeconds(2); break;
        }
        return h;
    }

    private static GameHarness OpenLevel(string screen)
    {
        var h = LevelWorld.Boot(1, tweak: x =>
        {
            // Without this mark the controls card comes up first and covers the briefing, so only
            // the set-up that wants the card leaves it unset.
            if (screen != "controls card at level start") GameSettings.Of(x.Runtime).Prompts.ControlsCardDismissed = true;
        });
        // Both of these screens come before play, so they return before the confirmation that
        // starts it.
        if (screen is "briefing" or "controls card at level start") return h;
        h.Confirm().Step();
        switch (screen)
        {
            // Pausing can bring up an ad, which has to be closed before the panel beneath can be
            // read or pressed.
            case "pause panel": h.Press(GameplayPaths.PauseButton).Step(); h.CloseAd(); break;

            case "controls card over the pause panel": h.Press(GameplayPaths.PauseButton).Step(); h.CloseAd().Press(GameplayPaths.PauseControls).Step(); break;
            case "settings from the pause panel":
                h.Press(GameplayPaths.PauseButton).Step(); h.CloseAd().Press(GameplayPaths.PauseSettings).Step();
                break;
            // Level 1 lasts a minute, so a limit of 70 leaves room for the clock to run out.
            case "mission failed": h.StepUntil(() => h.IsShown(GameplayPaths.Fail), 70, "time up"); h.CloseAd(); break;
            // The seconds between the last kill needed and the completion panel, where the pause button still pauses.
            case "kill threshold reached": h.Counters().DeathCount = 2; h.StepSeconds(1); break;
        }
        return h;
    }

    // How the table names a screen once reached: where it was opened from is the setup's, not the screen's.
    private static string ShownAs(string from) => from switch
    {
        "settings waiting for a key" or "settings from the pause panel" => from,
        "kill threshold reached" => "play",
        _ => from.Split(" from ")[0],
    };

    /// <summary>
    /// Where looks for the settings at this path in a level and at MenuPaths.Settings in the menu.
    /// </summary>
    private const string GameplaySettings = "SettingsCanvas/" + Game.Preferences.Screen.SettingsScreenBuilder.Name;

    /// <summary>The topmost thing shown, by the name the table uses.</summary>
    private static string Where(GameHarness h)
    {
        // The level manager exists only in a level, so it decides which set of paths to read. In
        // both halves, what lies on top is tested before what it covers, and the order of the
        // lines matters.
        if (h.Exists(GameplayPaths.LevelManager))
        {
            if (h.IsShown(GameplayPaths.ControlsCard))
                return h.IsShown(GameplayPaths.Pause) ? "controls card over the pause panel" : "controls card at level start";
            // The pause panel still counts as shown beneath the settings, so this must come before
            // the plain pause test; the other order would report "pause panel" for both.
            if (h.IsShown(GameplaySettings)) return h.IsShown(GameplayPaths.Pause) ? "settings from the pause panel" : "settings";
            if (h.IsShown(GameplayPaths.Pause)) return "pause panel";
            if (h.IsShown(GameplayPaths.Fail)) return "mission failed";
            if (h.IsShown(GameplayPaths.Briefing)) return "briefing";
            // Time that stands still with no panel up gets a name no row expects, so a stuck level
            // fails instead of passing as "play".
            return h.Runtime.Time.TimeScale > 0f ? "play" : "paused without a panel";
        }
        if (h.IsShown(MenuPaths.ExitPanel)) return "quit question";
        // The settings stay shown while a key is awaited, so the capture is tested first. The
        // "NotEnough" notice stands before its shop for the same reason.
        if (h.IsShown(MenuPaths.Settings + "/Capture")) return "settings waiting for a key";
        if (h.IsShown(MenuPaths.Settings)) return "settings";
        if (h.IsShown(MenuPaths.SoundPanel)) return "sound question";
        if (h.IsShown(MenuPaths.SignUpScreen)) return "sign-up";
        if (h.IsShown(MenuPaths.Extra)) return "more coins";
        if (h.IsShown(MenuPaths.LevelSelect)) return "level select";
        if (h.IsShown(MenuPaths.Shop + "/NotEnough")) return "not enough coins";
        if (h.IsShown(MenuPaths.Shop)) return "shop";
        if (h.IsShown(MenuPaths.Loadout)) return "loadout";
        if (h.IsShown(MenuPaths.Weapons)) return "weapons";
        return h.IsShown(MenuPaths.MainMenu) ? "menu" : "nothing";
    }
}

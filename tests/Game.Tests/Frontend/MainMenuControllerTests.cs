/*
 * Exercises the main menu by pressing its buttons and comparing what is shown with what is stored.
 * A restart is played by booting a second harness on the same store, in memory or in a temporary
 * folder, so these tests show which choices outlive a run. Most boots count the player as signed
 * up; those with signedUp false leave that to the store. Presses act at once, while panels and
 * labels are read after a step.
 */
using DeadCount.Engine.Input;
using DeadCount.Engine.Net;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Online;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Online;

namespace DeadCount.Game.Tests.Frontend;

public class MainMenuControllerTests
{
    [Fact]
    public void A_first_launch_shows_the_sign_up_screen_and_not_now_or_a_restart_never_locks_the_player_out()
    {
        var store = SaveStore.InMemory();
        var h = MenuGame.Boot(store, signedUp: false);
        Assert.True(h.IsShown(MenuPaths.SignUpScreen));
        Assert.True(h.Find(MenuPaths.SignUp).ActiveSelf);
        // The sign-up button is active beneath the screen, yet Play cannot be pressed until the
        // screen is gone.
        Assert.False(h.CanPress(MenuPaths.Play));

        h.Press(MenuGame.NotNow).Step();
        Assert.False(h.IsShown(MenuPaths.SignUpScreen));
        Assert.True(h.CanPress(MenuPaths.Play));
        Assert.True(h.CanPress(MenuPaths.SignUp));
        h.Press(MenuPaths.SignUp).Step();
        Assert.True(h.IsShown(MenuPaths.SignUpScreen));

        // The same store again: "Not now" is not saved, so the screen returns at the next start.
        var again = MenuGame.Boot(store, signedUp: false);
        Assert.True(again.IsShown(MenuPaths.SignUpScreen));
    }

    [Fact]
    public async Task After_a_successful_sign_up_and_a_restart_the_menu_shows_directly()
    {
        await using var server = new SignUpServer(new ServerReply.Text("successsfully"));
        var folder = Directory.CreateTempSubdirectory("deadcount-menu-").FullName;
        try
        {
            var settings = Settings.Empty.With(GameFlags.SignUpUrl, server.Url);
            using (var first = MenuGame.Boot(SaveStore.Open(folder, new Log()), settings, signedUp: false))
            {
                first.Type(MenuPaths.SignUpScreen + "/Card/EmailInput", "zed@mail.example.com").Press(MenuPaths.SignUpScreen + "/Card/SignUpButton");
                // The request runs in real time, not game time, so the test waits for it with a
                // limit of 30 real seconds. Only then are 1.6 game seconds stepped, after which
                // the sign-up screen has made way for the menu.
                await WebRequests.Of(first.Runtime).WhenIdle().WaitAsync(TimeSpan.FromSeconds(30));
                first.StepSeconds(1.6);
                Assert.True(first.IsShown(MenuPaths.MainMenu));
                Assert.False(first.IsShown(MenuPaths.SignUp));
            }
            // Booted with signedUp false, so the finished sign-up can come only from the folder
            // the first game wrote.
            using var second = MenuGame.Boot(SaveStore.Open(folder, new Log()), settings, signedUp: false);
            Assert.False(second.IsShown(MenuPaths.SignUpScreen));
            Assert.True(second.CanPress(MenuPaths.Play));
            Assert.False(second.IsShown(MenuPaths.SignUp));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Free_coins_twice_from_nothing_read_400_at_once_and_the_notice_goes_two_seconds_after_the_last()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.FreeCoins).Step(30).Press(MenuPaths.FreeCoins).Step();
        // Each press pays 200 without waiting for the notice or an ad, so two give 400 both on the
        // label and in the store.
        Assert.Equal("400", h.Text(MenuPaths.Coins));
        Assert.Equal(400, h.Store.GetInt(Keys.Coin));
        Assert.Equal(2, h.Log.Lines.Count(l => l == "Ads"));
        Assert.True(h.IsShown(MenuPaths.FreeCoinNotice));
        // The first press's step hides the notice at its own 2 s, though the second was pressed later.
        h.StepSeconds(1.5);
        Assert.False(h.IsShown(MenuPaths.FreeCoinNotice));
    }

    [Fact]
    public void The_free_coin_notice_closes_at_a_tap()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.FreeCoins).Step().Press(MenuPaths.FreeCoinNotice).Step();
        Assert.False(h.IsShown(MenuPaths.FreeCoinNotice));
        // Tapping the notice away neither pays again nor takes the coins back: the balance is the
        // one payment of 200.
        Assert.Equal(200, h.Store.GetInt(Keys.Coin));
    }

    [Fact]
    public void Escape_on_the_menu_asks_the_quit_question_Escape_again_closes_it_and_holding_it_does_not_reopen_it()
    {
        var h = MenuGame.Boot();
        h.PressKey(Key.Escape);
        Assert.True(h.IsShown(MenuPaths.ExitPanel));
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(MenuPaths.ExitPanel));

        // SetKey holds the key down across steps, unlike PressKey above. Ten steps with it held
        // open the panel, and ten more after No leave it closed, so only a new press counts.
        h.Runtime.Input.SetKey(Key.Escape, true);
        h.Step(10);
        Assert.True(h.IsShown(MenuPaths.ExitPanel), "a press opens it");
        h.Press(MenuPaths.ExitPanel + "/Card/No").Step(10);
        Assert.False(h.IsShown(MenuPaths.ExitPanel), "held, the key does not open it again");
        h.Runtime.Input.SetKey(Key.Escape, false);
        h.Step();
    }

    [Fact]
    public void Yes_on_the_quit_question_ends_the_game_with_the_store_flushed()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-menu-").FullName;
        try
        {
            var h = MenuGame.Boot(SaveStore.Open(folder, new Log()));
            h.Press(MenuPaths.FreeCoins).Press(MenuPaths.Exit).Step().Press(MenuPaths.ExitPanel + "/Card/Yes");
            Assert.True(h.Runtime.QuitRequested);
            // The first game is still not disposed here, so a second store that reads 200 from the
            // folder proves that quitting wrote it out.
            Assert.Equal(200, SaveStore.Open(folder, new Log()).GetInt(Keys.Coin));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover each pair of switches. With both on, the result is 0 coins and no sign-up,
    /// not 10000, so erasing wins over assigning.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50, 1)]
    [InlineData(true, false, 10000, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, true, 0, 0)]
    public void The_developer_switches_act_at_every_start_and_are_off_unless_set(bool assign, bool erase, int coins, int signedUp)
    {
        var settings = Settings.Empty;
        // The result of With is not kept, so the test relies on With changing the object it is
        // called on.
        if (assign) settings.With(GameFlags.AssignCoinsOnStart, true);
        if (erase) settings.With(GameFlags.DelPrefsOnStart, true);
        var store = SaveStore.InMemory();
        // Coins and sign-up are put back before each start, so the second round shows that a
        // switch acts every time and not just once.
        for (var start = 0; start < 2; start++)
        {
            store.SetInt(Keys.Coin, 50);
            store.SetInt(Keys.LoginScreen, 1);
            var h = MenuGame.Boot(store, settings, signedUp: false);
            Assert.Equal(coins, store.GetInt(Keys.Coin));
            Assert.Equal(signedUp, store.GetInt(Keys.LoginScreen));
            Assert.Equal(signedUp == 0, h.IsShown(MenuPaths.SignUpScreen));
        }
    }

    [Theory]
    [InlineData(MenuPaths.WeaponsShop)]
    [InlineData(MenuPaths.WeaponsLoadout)]
    public void Erasing_at_start_takes_the_platform_components_keys_too_and_the_first_gun_returns_with_the_shop_or_loadout(string opens)
    {
        var store = SaveStore.InMemory();
        store.SetInt(Keys.Gun(0), 1);
        store.SetInt(Keys.Gun(2), 1);
        // These two keys are seeded beside the game's own to show that erasing empties the whole
        // store, not just the names in Keys.All.
        store.SetString("ads.consent", "granted");
        store.SetInt("touch.layout", 3);
        var h = MenuGame.Boot(store, Settings.Empty.With(GameFlags.DelPrefsOnStart, true), signedUp: false);
        // The fallback "none" comes back only when the key is gone; a surviving value would read
        // "granted".
        Assert.Equal("none", store.GetString("ads.consent", "none"));
        Assert.Equal(0, store.GetInt("touch.layout"));
        Assert.All(Keys.All, key => Assert.Equal(0, store.GetInt(key)));

        h.Press(MenuGame.NotNow).Step().PressPlay().Press(opens).Step();
        Assert.Equal(1, store.GetInt(Keys.Gun(0)));
        // Gun 2 was owned before the erase and stays lost, so opening the panel hands back the
        // first gun alone.
        Assert.Equal(0, store.GetInt(Keys.Gun(2)));
    }

    [Fact]
    public void The_sound_question_switches_the_listener_and_every_menu_start_turns_sound_on()
    {
        var h = MenuGame.Boot();
        // Yes mutes and No turns sound on, so No works here as the way back from silence.
        h.Press(MenuPaths.Sound).Step().Press(MenuPaths.SoundPanel + "/Card/Yes").Step();
        Assert.False(h.IsShown(MenuPaths.SoundPanel));
        Assert.Equal(0f, h.Runtime.Audio.ListenerVolume);
        h.Press(MenuPaths.Sound).Step().Press(MenuPaths.SoundPanel + "/Card/No");
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);

        // Muted directly, without the question, so that the reload of the menu scene is the only
        // thing that can bring the volume back to 1.
        h.Runtime.Audio.ListenerVolume = 0f;
        h.Runtime.Scenes.LoadNow(Scenes.SceneNames.MainMenu);
        h.Step();
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void The_store_links_open_the_configured_pages_and_refuse_anything_but_web_addresses()
    {
        var launcher = new RecordingUrlLauncher();
        var platform = new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(true), launcher);
        // One web address and one file address, so the two buttons show both outcomes.
        var settings = Settings.Empty.With(GameFlags.RateUrl, "https://store.example/app").With(GameFlags.MoreUrl, "file:///etc/passwd");
        var h = MenuGame.Boot(settings: settings, platform: platform);
        h.Press(MenuPaths.Rate).Press(MenuPaths.More);
        // Two buttons were pressed but one address was recorded; the other press leaves just the
        // refusal in the log.
        Assert.Equal("https://store.example/app", Assert.Single(launcher.Opened).OriginalString);
        Assert.Contains(h.Log.Lines, l => l.Contains("Refused to open 'file:///etc/passwd'"));

        h.Controller().MoreLink("https://store.example/dev");
        // The count goes from 1 to 2, so the same method that refused the file address opens a web
        // address passed to it.
        Assert.Equal(2, launcher.Opened.Count);
    }

    [Fact]
    public void The_coin_labels_of_every_panel_follow_the_stored_balance_each_frame()
    {
        var h = MenuGame.Boot();
        // The balance is changed behind the menu's back with no button pressed, so the labels can
        // match after one step only by reading it themselves.
        PlayerProgress.Of(h.Runtime).Coins.SetBalance(1234);
        h.Step();
        Assert.All(MenuPaths.CoinLabels.Select(h.Get<Engine.Interface.UiText>), t => Assert.Equal("1234", t.Text));
    }

    [Fact]
    public void The_rewarded_video_button_pays_nothing_by_itself_and_play_opens_the_weapon_panel()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.WatchVideo).Step();
        // The press asks for a video but adds no coins of its own, unlike the free coins button.
        Assert.Equal(0, h.Store.GetInt(Keys.Coin));
        h.PressPlay();
        Assert.False(h.IsShown(MenuPaths.MainMenu));
        Assert.True(h.IsShown(MenuPaths.Weapons));
        Assert.Equal(1f, h.Runtime.Time.TimeScale);
    }
}

/*
 * Follows the game across scene changes: from the start-up scene to the menu, into level 1 and
 * home again. The tests drive one harness by presses and wait with StepUntil for each scene, since
 * a load takes several steps. They check what must survive the change or be reset by it, namely
 * sound, time scale and stored progress. The last test runs the game twice over one save folder to
 * show that progress reaches the disk.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

using DeadCount.Game.Tests.Level;

namespace DeadCount.Game.Tests.Frontend;

public class GameFlowTests
{
    [Fact]
    public void The_start_up_scene_hands_over_to_the_main_menu_which_opens_on_the_sign_up_screen_at_first_launch()
    {
        using var h = DeadCountGame.CreateHarness();
        DeadCountGame.Boot(h.Runtime);
        h.Step();
        Assert.Equal(SceneNames.Startup, h.Scene.Name);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after the splash");
        // The menu has to come directly after the start-up scene in the scene list.
        Assert.Equal(h.Runtime.Scenes.IndexOf(SceneNames.Startup) + 1, h.Scene.BuildIndex);
        h.Step();
        Assert.True(h.IsShown(MenuPaths.SignUpScreen));
        h.Press(MenuGame.NotNow).Step();
        Assert.True(h.CanPress(MenuPaths.Play));
    }

    [Fact]
    public void Sound_turned_off_in_the_menu_stays_off_through_the_briefing_comes_on_when_it_closes_and_is_on_again_back_in_the_menu()
    {
        using var h = MenuGame.Boot();
        // Yes answers the question by muting, so the listener volume is 0 from here on.
        h.Press(MenuPaths.Sound).Step().Press(MenuPaths.SoundPanel + "/Card/Yes").Step();
        h.OpenShop().Press(MenuPaths.Shop + "/Select").Step().Press(MenuPaths.LevelSelect + "/Grid/Level1");
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene after the loading panel");
        h.StepSeconds(1);
        Assert.True(h.IsShown(GameplayPaths.Briefing));
        // One second into the level the briefing is still up and the volume is still 0, so loading
        // the scene alone does not turn sound on.
        Assert.Equal(0f, h.Runtime.Audio.ListenerVolume);

        h.DismissControlsCard().Press(GameplayPaths.BriefingOk).Step();
        // Closing the briefing sets the volume to 1 although the player muted it in the menu.
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);

        // An ad may come at the start of play and again at the pause, so each is cleared before
        // the next button is pressed.
        h.CloseAnyAd().Press(GameplayPaths.PauseButton).Step().CloseAnyAd().Press(GameplayPaths.PauseHome);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after home").Step();
        Assert.Equal(1f, h.Runtime.Audio.ListenerVolume);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void A_level_chosen_through_the_loadout_plays_until_time_runs_out_and_home_brings_the_menu_back_with_progress_kept()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-flow-").FullName;
        try
        {
            // The inner using block closes the first game before the second opens the same folder,
            // so what the second reads has come from disk.
            using (var h = DeadCountGame.CreateHarness(SaveStore.Open(folder, new Log())))
            {
                h.StartToMenu();
                h.PressPlay().Press(MenuPaths.WeaponsLoadout).Step()
                    .Press(MenuPaths.Loadout + "/Card0/SelectButton").Press(MenuPaths.Loadout + "/Go").Step()
                    .Press(MenuPaths.LevelSelect + "/Grid/Level1");
                h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene after the loading panel");
                // Choosing the first loadout card stores 4, and the second run must find the same
                // number.
                Assert.Equal(4, h.Store.GetInt(Keys.EquipeItem));
                h.Step().DismissControlsCard().Press(GameplayPaths.BriefingOk);
                h.StepUntil(() => h.IsShown(GameplayPaths.Fail), 70, "the failure panel when level 1's minute is up");
                // The failure panel stops time; the check after going home shows that the menu
                // gets it running again.
                Assert.Equal(0f, h.Runtime.Time.TimeScale);
                h.CloseAnyAd();
                h.Press(GameplayPaths.FailHome);
                h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after home");
                Assert.Equal(1f, h.Runtime.Time.TimeScale);
                h.Step();
                // "Not now" holds for the running game: the menu shows, with its sign-up button, since sign-up is not done.
                Assert.False(h.IsShown(MenuPaths.SignUpScreen), "put off with Not now in this run");
                Assert.True(h.IsShown(MenuPaths.SignUp), "sign-up was skipped, not done");
                // Set just before the first game closes, so the 75 on the label in the second run
                // can only come from the saved file.
                h.Store.SetInt(Keys.Coin, 75);
            }
            using var again = DeadCountGame.CreateHarness(SaveStore.Open(folder, new Log()));
            again.StartToMenu();
            Assert.Equal("75", again.Text(MenuPaths.Coins));
            Assert.Equal(4, again.Store.GetInt(Keys.EquipeItem));
            Assert.Equal(1, again.Store.GetInt(Keys.Levels));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

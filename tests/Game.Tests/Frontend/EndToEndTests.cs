/*
 * Plays one new player's whole path in a single harness: menu, loadout, level 1 and back home.
 * Interface presses lead into the gameplay scene, where PlaytestBot takes over until a result
 * screen shows. The store links the stages, as the coins read after the win must match the menu's
 * label, and the win must unlock level 2 alone.
 */
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests.Frontend;

[Trait("Category", "Slow")]
public class EndToEndTests
{
    [Fact]
    public void A_new_player_skips_sign_up_picks_the_MP5_wins_level_1_with_the_bot_and_sees_the_coins_at_home()
    {
        using var h = DeadCountGame.CreateHarness();
        h.StartToMenu();
        Assert.Equal("0", h.Text(MenuPaths.Coins));

        h.PressPlay().Press(MenuPaths.WeaponsLoadout).Step();
        h.Press(MenuPaths.Loadout + "/Card0/SelectButton").Press(MenuPaths.Loadout + "/Go").Step();
        Assert.False(h.CanPress(MenuPaths.LevelSelect + "/Grid/Level2"));
        h.Press(MenuPaths.LevelSelect + "/Grid/Level1");
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene after the loading panel");
        // Selecting Card0 stores 4 under EquipeItem, so the stored number is not the card's index.
        Assert.Equal((1, 4), (h.Store.GetInt(Keys.Levels), h.Store.GetInt(Keys.EquipeItem)));

        var bot = new PlaytestBot(h.Runtime);
        h.StepUntil(() =>
        {
            bot.Think();
            // A loss ends the wait too, so it is reported by the assertion below and not as a
            // timeout.
            return h.IsShown(GameplayPaths.Complete) || h.IsShown(GameplayPaths.Fail);
        }, 90, "level 1 to end");
        Assert.True(h.IsShown(GameplayPaths.Complete), "the bot wins level 1");
        var coins = h.Store.GetInt(Keys.Coin);
        Assert.True(coins > 0);

        // Any ad is closed first, so that it is not in the way of the home button.
        h.CloseAnyAd();
        h.Press(GameplayPaths.CompleteHome);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after home").Step();
        Assert.False(h.IsShown(MenuPaths.SignUpScreen), "Not now holds for the running game");
        Assert.Equal(coins.ToString(), h.Text(MenuPaths.Coins));
        h.OpenShop().Press(MenuPaths.Shop + "/Select").Step();
        Assert.True(h.CanPress(MenuPaths.LevelSelect + "/Grid/Level2"));
        // Level 3 stays locked, so one win opens just the next level.
        Assert.False(h.CanPress(MenuPaths.LevelSelect + "/Grid/Level3"));
    }
}

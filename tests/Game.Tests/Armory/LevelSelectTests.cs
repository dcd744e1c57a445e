/*
 * Drives the level select screen the way a player reaches it: boot the menu, open the shop, press
 * Select and step once. Progress is seeded into an in-memory store before booting, because the
 * tests judge the screen as it stands once opened. They then compare three things: which level
 * buttons can be pressed, which objects are shown, and what the store holds afterwards.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Armory;

public class LevelSelectTests
{
    private static string Level(int n) => MenuPaths.LevelSelect + "/Grid/Level" + n;

    private static GameHarness Levels(SaveStore? store = null) => MenuGame.Boot(store).OpenShop().Press(MenuPaths.Shop + "/Select").Step();

    /// <summary>
    /// Asks the harness whether each button can be pressed, so a level under a visible lock drops
    /// out whatever the store says.
    /// </summary>
    private static int[] Open(GameHarness h) => Enumerable.Range(1, 20).Where(n => h.CanPress(Level(n))).ToArray();

    /// <summary>
    /// The last open level is the stored status plus one, capped at 20: 3 opens 1 to 4, while 25
    /// opens 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(19, 20)]
    [InlineData(25, 20)]
    public void The_locks_hide_for_every_level_up_to_one_past_the_highest_completed(int unlockStatus, int lastOpen)
    {
        var store = SaveStore.InMemory();
        store.SetInt(Keys.UnlockStatus, unlockStatus);
        var h = Levels(store);
        Assert.Equal(Enumerable.Range(1, lastOpen).ToArray(), Open(h));
        for (var n = 2; n <= 20; n++) Assert.Equal(n > lastOpen, h.IsShown(MenuPaths.LevelSelect + "/Grid/Lock" + n));
    }

    [Fact]
    public void A_visible_lock_takes_the_tap_so_a_locked_level_cannot_be_chosen()
    {
        var h = Levels();
        var centre = h.Get<Engine.Interface.UiRect>(Level(2)).ScreenRect.Center;
        // Clicks a screen position instead of a named button, so whatever lies on top there takes
        // the hit.
        var hit = h.Runtime.Ui.ClickAt(centre);
        Assert.Equal("Lock2", hit!.Name);
        Assert.Equal(0, h.Store.GetInt(Keys.Levels));
        Assert.Throws<InvalidOperationException>(() => h.Press(Level(2)));
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
    }

    /// <summary>
    /// Opening the screen raises UnlockStatus to Unlock but does not lower it: after 5, a replay of
    /// 2 leaves 5, so 5 + 1 = 6 levels stay open.
    /// </summary>
    [Fact]
    public void Completing_level_5_then_replaying_level_2_keeps_levels_1_to_6_open()
    {
        var store = SaveStore.InMemory();
        store.SetInt(Keys.Unlock, 5);
        Levels(store);
        Assert.Equal(5, store.GetInt(Keys.UnlockStatus));

        store.SetInt(Keys.Unlock, 2);
        var h = Levels(store);
        Assert.Equal(5, store.GetInt(Keys.UnlockStatus));
        Assert.Equal(2, store.GetInt(Keys.Unlock));
        Assert.Equal([1, 2, 3, 4, 5, 6], Open(h));
    }

    [Fact]
    public void A_level_button_stores_the_level_and_loads_the_gameplay_scene_through_the_loading_panel()
    {
        var store = SaveStore.InMemory();
        store.SetInt(Keys.UnlockStatus, 2);
        var h = Levels(store);
        h.Press(Level(3));
        Assert.Equal(3, store.GetInt(Keys.Levels));
        Assert.False(h.IsShown(MenuPaths.LevelSelect));
        Assert.True(h.IsShown(LoadingPanel.Path));
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene to take over");
    }

    [Fact]
    public void Back_returns_to_the_shop_with_its_gun_display()
    {
        var h = Levels().Press(MenuPaths.LevelSelect + "/Back").Step();
        Assert.True(h.IsShown(MenuPaths.Shop));
        Assert.True(h.IsShown(MenuPaths.GunDisplay + "/MP5"));
        Assert.False(h.IsShown(MenuPaths.LevelSelect));
    }
}

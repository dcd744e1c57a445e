/*
 * Drives the loadout screen, where the player picks an owned gun, asks for an upgrade or buys
 * grenades and health kits. A test boots the menu, sets coins or owned guns, opens the screen,
 * presses buttons by path and reads back the store, the log and the visible panels. Select or
 * upgrade records a pending choice and GO acts on it, so a choice has to come before GO.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Armory;

public class GunSelectionHelperTests
{
    private const string Go = MenuPaths.Loadout + "/Go", Back = MenuPaths.Loadout + "/Back";

    private static string Card(int i) => MenuPaths.Loadout + "/Card" + i;

    private static GameHarness Loadout(int coins = 0)
    {
        var h = MenuGame.Boot();
        PlayerProgress.Of(h.Runtime).Coins.SetBalance(coins);
        return h.OpenLoadout();
    }

    private static GunSelectionHelper Of(GameHarness h) => h.Get<GunSelectionHelper>(MenuPaths.Loadout);

    /// <summary>
    /// Reads the highlights from the screen itself as shop names, in card order; an empty result
    /// means no card is marked.
    /// </summary>
    private static string[] Highlighted(GameHarness h) =>
        Enumerable.Range(0, GunCatalogue.Count).Where(i => h.IsShown(Card(i) + "/Selected")).Select(i => GunCatalogue.All[i].ShopName).ToArray();

    [Fact]
    public void Owned_guns_show_select_and_the_others_upgrade_and_go_waits_for_a_choice()
    {
        var h = MenuGame.Boot();
        // Gun 0 isn't written here: the screen stores it as owned when it opens, which is why
        // cards 0 and 2 both show select.
        h.Store.SetInt(Keys.Gun(2), 1);
        h.OpenLoadout();
        for (var i = 0; i < GunCatalogue.Count; i++)
        {
            Assert.Equal(i is 0 or 2, h.CanPress(Card(i) + "/SelectButton"));
            Assert.Equal(i is not (0 or 2), h.CanPress(Card(i) + "/UpgradeButton"));
            Assert.Equal("BUY", h.Text(Card(i) + "/UpgradeButton/Label"));
        }
        Assert.False(h.CanPress(Go));
        Assert.Equal("0", h.Text(MenuPaths.Loadout + "/Grenades/Count"));
    }

    /// <summary>
    /// Card numbers are shop positions and the second value is the weapon slot; card 0, for
    /// example, stores slot 4. The two numberings differ, so neither may stand in for the other.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 6)]
    [InlineData(4, 2)]
    public void Each_select_button_highlights_its_own_card_and_go_stores_its_slot(int card, int slot)
    {
        var h = MenuGame.Boot();
        for (var i = 1; i < GunCatalogue.Count; i++) h.Store.SetInt(Keys.Gun(i), 1);
        h.OpenLoadout().Press(Card(card) + "/SelectButton").Step();
        Assert.Equal([GunCatalogue.All[card].ShopName], Highlighted(h));
        h.Press(Go).Step();
        Assert.Equal(slot, h.Store.GetInt(Keys.EquipeItem));
        Assert.Contains("SelectedGun Player pref value: " + slot, h.Log.Lines);
        // The line with the slot is followed by one that reads 0, so the last log line doesn't
        // show what was stored.
        Assert.Equal("SelectedGun Player pref value: 0", h.Log.Lines[^1]);
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        Assert.False(h.IsShown(MenuPaths.Loadout));
        Assert.False(h.IsShown(MenuPaths.GunDisplay));
    }

    /// <summary>
    /// The null row presses GO directly; the other two give it the focus and use the key.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(null)]
    public void Back_from_the_level_select_go_still_goes_on_with_the_chosen_gun(Key? key)
    {
        var h = MenuGame.Boot();
        h.Store.SetInt(Keys.Gun(1), 1);
        h.OpenLoadout().Press(Card(1) + "/SelectButton").Step().Press(Go).Step();
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        h.PressKey(Key.Escape);
        Assert.True(h.IsShown(MenuPaths.Loadout));
        Assert.Equal([GunCatalogue.All[1].ShopName], Highlighted(h));
        // Overwrites the slot the first GO stored, so the last check passes only if the second GO
        // stores it again.
        h.Store.SetInt(Keys.EquipeItem, 0);
        if (key is { } pressed)
        {
            h.Runtime.Ui.Select(h.Get<UiButton>(Go));
            h.PressKey(pressed);
        }
        else h.Press(Go).Step();
        Assert.True(h.IsShown(MenuPaths.LevelSelect), "GO did nothing");
        Assert.Equal(GunCatalogue.All[1].Slot, h.Store.GetInt(Keys.EquipeItem));
    }

    [Fact]
    public void A_slot_without_a_highlight_5_enables_go_but_stores_nothing()
    {
        var h = Loadout();
        h.Store.SetInt(Keys.EquipeItem, 4);
        // Called directly, because no card leads to slot 5.
        Of(h).SelectGun(5);
        Assert.Empty(Highlighted(h));
        Assert.True(h.CanPress(Go));
        h.Press(Go).Step();
        // GO can be pressed but stores nothing: the earlier 4 stays, the screen stays open, and
        // the last log line shows 5 rather than a 0.
        Assert.Equal(4, h.Store.GetInt(Keys.EquipeItem));
        Assert.Equal("SelectedGun Player pref value: 5", h.Log.Lines[^1]);
        Assert.True(h.IsShown(MenuPaths.Loadout));
    }

    [Fact]
    public void Slot_8_has_no_highlight_but_go_stores_it()
    {
        var h = Loadout();
        // A card is marked first, so the empty result below shows that choosing slot 8 clears the
        // old highlight.
        h.Press(Card(0) + "/SelectButton");
        Of(h).SelectGun(8);
        Assert.Empty(Highlighted(h));
        h.Press(Go);
        Assert.Equal(8, h.Store.GetInt(Keys.EquipeItem));
    }

    [Fact]
    public void Upgrade_then_go_opens_the_shop_with_its_gun_display_and_leaves_the_stored_weapon()
    {
        var h = Loadout();
        h.Store.SetInt(Keys.EquipeItem, 4);
        h.Press(Card(1) + "/UpgradeButton").Step();
        Assert.True(h.IsShown(Card(1) + "/Upgrade"));
        h.Press(Go).Step();
        Assert.True(h.IsShown(MenuPaths.Shop));
        Assert.True(h.IsShown(MenuPaths.GunDisplay));
        Assert.False(h.IsShown(MenuPaths.Loadout));
        // A pending upgrade sends GO to the shop instead of to the level select, so the equipped
        // slot is left alone.
        Assert.Equal(4, h.Store.GetInt(Keys.EquipeItem));
        Assert.False(h.Get<UiButton>(Go).Interactable);
        Assert.False(Of(h).UpgradePending);
    }

    [Theory]
    [InlineData(19, 19, 0, false)]
    [InlineData(20, 0, 1, true)]
    public void A_grenade_costs_20_coins_and_too_few_close_the_screen_for_the_extra_panel(int coins, int coinsAfter, int grenades, bool bought)
    {
        var h = Loadout(coins).Press(MenuPaths.Loadout + "/Grenades/Buy").Step();
        Assert.Equal(coinsAfter, h.Store.GetInt(Keys.Coin));
        Assert.Equal(grenades, h.Store.GetInt(Keys.Grenade));
        Assert.Equal(bought, h.IsShown(MenuPaths.Loadout));
        Assert.Equal(!bought, h.IsShown(MenuPaths.Extra));
        Assert.Equal(coinsAfter.ToString(), h.Text(MenuPaths.Loadout + "/Coins/Value"));
        if (bought)
        {
            Assert.Equal("1", h.Text(MenuPaths.Loadout + "/Grenades/Count"));
            Assert.Equal("Grenade purchased", h.Text(MenuPaths.Loadout + "/Info"));
        }
    }

    /// <summary>
    /// One coin short and the exact price are both tried, so the price itself must be enough.
    /// </summary>
    [Theory]
    [InlineData(GunSelectionHelper.HealthKitPrice - 1, 0, false)]
    [InlineData(GunSelectionHelper.HealthKitPrice, 1, true)]
    public void Health_kits_are_sold_here_for_their_price(int coins, int kits, bool bought)
    {
        var h = Loadout(coins).Press(MenuPaths.Loadout + "/HealthKits/Buy").Step();
        Assert.Equal(kits, h.Store.GetInt(Keys.Health));
        Assert.Equal(bought ? 0 : coins, h.Store.GetInt(Keys.Coin));
        Assert.Equal(!bought, h.IsShown(MenuPaths.Extra));
        if (bought) Assert.Equal("1", h.Text(MenuPaths.Loadout + "/HealthKits/Count"));
    }

    [Fact]
    public void Gun0_is_written_each_time_the_screen_comes_up_even_after_an_erase_and_a_bought_gun_shows_select()
    {
        var h = Loadout();
        h.Press(Back).Step();
        Assert.True(h.IsShown(MenuPaths.Weapons));
        // Erases the stored Gun(0) as well, so the 1 found after reopening was written by that
        // opening.
        h.Store.DeleteAll();
        h.Store.SetInt(Keys.Gun(3), 1);
        h.Press(MenuPaths.WeaponsLoadout).Step();
        Assert.Equal(1, h.Store.GetInt(Keys.Gun(0)));
        Assert.True(h.CanPress(Card(0) + "/SelectButton"));
        Assert.True(h.CanPress(Card(3) + "/SelectButton"));
        Assert.False(h.IsShown(Card(3) + "/UpgradeButton"));
    }

    [Fact]
    public void Back_resets_the_choice_and_returns_to_the_weapon_panel()
    {
        var h = Loadout();
        h.Press(Card(0) + "/SelectButton").Press(Back).Step();
        // Back drops the choice, unlike escape from the level select, after which the chosen gun
        // is still marked.
        Assert.Equal(0, Of(h).GunNumber);
        Assert.False(h.Get<UiButton>(Go).Interactable);
        Assert.True(h.IsShown(MenuPaths.Weapons));
        Assert.False(h.IsShown(MenuPaths.Loadout));
    }
}

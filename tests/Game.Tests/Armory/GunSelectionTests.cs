/*
 * Drives the gun shop's carousel through its buttons, and in places through the GunSelection
 * component itself. A test sets coins or owned guns in the store, opens the shop, moves right to a
 * position and then buys, selects or goes back. The effects are read from the store, the labels,
 * the visible panels and the log. Typed descriptions and the extra panel need time to pass, so
 * those tests step the clock before they check.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Armory;

public class GunSelectionTests
{
    private const string Right = MenuPaths.Shop + "/Right", Left = MenuPaths.Shop + "/Left";
    private const string Buy = MenuPaths.Shop + "/Buy", Select = MenuPaths.Shop + "/Select", Price = MenuPaths.Shop + "/Price";
    private const string Coins = MenuPaths.Shop + "/TopBar/Coins/Value", NotEnough = MenuPaths.Shop + "/NotEnough";

    /// <summary>
    /// Coins go into the store before the shop opens, so the coin label starts from them.
    /// </summary>
    private static GameHarness Shop(int coins = 0)
    {
        var h = MenuGame.Boot();
        h.Store.SetInt(Keys.Coin, coins);
        return h.OpenShop();
    }

    private static GunSelection Of(GameHarness h) => h.Get<GunSelection>(MenuPaths.Shop);

    /// <summary>
    /// Presses Right position times from wherever the carousel stands, so it lands on position just
    /// when the shop is still on gun 0. Each press gets a step before the next.
    /// </summary>
    private static GameHarness MoveTo(GameHarness h, int position)
    {
        for (var i = 0; i < position; i++) h.Press(Right).Step();
        return h;
    }

    [Fact]
    public void The_shop_opens_on_the_first_gun_owned_with_its_name_typed_description_and_characteristics()
    {
        var h = Shop(coins: 120);
        Assert.Equal(0, Of(h).Current);
        // Nothing in the test grants gun 0; opening the shop stores it as owned.
        Assert.Equal(1, h.Store.GetInt(Keys.Gun(0)));
        Assert.True(h.IsShown(MenuPaths.GunDisplay + "/MP5"));
        Assert.False(h.IsShown(MenuPaths.GunDisplay + "/SHOTGUN"));
        Assert.False(h.IsShown(Left));
        Assert.True(h.CanPress(Select));
        Assert.False(h.IsShown(Buy));
        Assert.False(h.IsShown(Price));
        Assert.Equal("MP5", h.Text(MenuPaths.Shop + "/GunName"));
        Assert.True(h.IsShown(MenuPaths.Shop + "/Characteristics0"));
        // The description is typed out over time, and two seconds are enough to finish it.
        h.StepSeconds(2);
        Assert.Equal("Quick, fast and lethal. Good for close combat.", h.Text(MenuPaths.Shop + "/Description"));
        Assert.Contains("-->> OnStart Method of GunSelection is Called\n\n", h.Log.Lines);
        Assert.Contains("CurrentGunIndex-->>: 0 Price--->> 0", h.Log.Lines);
    }

    [Fact]
    public void At_either_end_an_arrow_only_clicks_hides_the_notice_and_logs()
    {
        var h = Shop();
        var shop = Of(h);
        // The notice is switched on by hand, so the check below can see the arrow hide it.
        shop.NotEnoughPanel!.SetActive(true);
        var clicks = h.Runtime.Audio.PlayCount("UiClick");
        // Called on the component because the left arrow is hidden on the first gun.
        shop.ShowPreviousGun();
        Assert.Equal(0, shop.Current);
        Assert.False(shop.NotEnoughPanel.ActiveSelf);
        Assert.Equal(clicks + 1, h.Runtime.Audio.PlayCount("UiClick"));
        Assert.Equal("CurrentGunIndex-->>: 0 Price--->> 0", h.Log.Lines[^1]);

        MoveTo(h, 4);
        Assert.False(h.IsShown(Right));
        shop.NotEnoughPanel.SetActive(true);
        shop.ShowNextGun();
        Assert.Equal(4, shop.Current);
        Assert.False(shop.NotEnoughPanel.ActiveSelf);
        Assert.True(h.IsShown(MenuPaths.GunDisplay + "/M1911"));
        Assert.Equal("CurrentGunIndex-->>: 4 Price--->> " + GunCatalogue.All[4].Price, h.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(1, "SHOTGUN", "Powerful, lethal, high damage to enemy targets.")]
    [InlineData(2, "SNIPER", "Quick, with more ammo and a longer range.")]
    [InlineData(4, "M1911", "Good for destroying multiple targets.")]
    public void Moving_right_shows_the_gun_its_price_and_retypes_its_description_and_left_comes_back(int position, string name, string description)
    {
        var h = MoveTo(Shop(), position);
        Assert.Equal(name, h.Text(MenuPaths.Shop + "/GunName"));
        Assert.Equal(GunCatalogue.All[position].Price.ToString(), h.Text(Price));
        Assert.True(h.CanPress(Buy));
        Assert.False(h.IsShown(Select));
        Assert.True(h.IsShown(MenuPaths.Shop + "/Characteristics" + position));
        Assert.False(h.IsShown(MenuPaths.Shop + "/Characteristics0"));
        Assert.True(h.CanPress(Left));
        h.StepSeconds(2);
        Assert.Equal(description, h.Text(MenuPaths.Shop + "/Description"));

        // Moving on must replace the typed text, so after another two seconds the label holds
        // exactly the neighbour's description.
        h.Press(Left).StepSeconds(2);
        Assert.Equal(position - 1, Of(h).Current);
        Assert.Equal(Of(h).GunDescriptions[position - 1], h.Text(MenuPaths.Shop + "/Description"));
    }

    /// <summary>
    /// Position 2 gives slot 7 and position 3 gives slot 6, so the shop's order isn't the order of
    /// the slots.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 6)]
    [InlineData(4, 2)]
    public void Select_stores_the_weapon_slot_of_the_position_and_opens_the_level_select(int position, int slot)
    {
        var h = Shop();
        // Ownership is written after the shop has opened; a gun's stored state is read when the
        // carousel reaches it.
        for (var i = 1; i <= 4; i++) h.Store.SetInt(Keys.Gun(i), 1);
        MoveTo(h, position).Press(Select).Step();
        Assert.Equal(slot, h.Store.GetInt(Keys.EquipeItem));
        // The log names the shop position, while the store gets the slot; for position 0 they are
        // 0 and 4.
        Assert.Equal("SelectedGun Player pref value: " + position, h.Log.Lines[^1]);
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        Assert.False(h.IsShown(MenuPaths.Shop));
    }

    /// <summary>
    /// With the default order, position 2 stores 6 and position 3 stores 7, the reverse of the
    /// scene's order. Positions 0 and 1 give the same slot in both orders and would show no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(3, 7)]
    public void With_the_code_s_own_weapon_order_select_stores_that_slot_and_logs_the_position(int position, int slot)
    {
        var h = Shop();
        for (var i = 1; i <= 4; i++) h.Store.SetInt(Keys.Gun(i), 1);
        // A shop the scene left with the class's default order, {4, 3, 6, 7}.
        Of(h).WeaponOrder = new GunSelection().WeaponOrder;
        MoveTo(h, position).Press(Select).Step();
        Assert.Equal(slot, h.Store.GetInt(Keys.EquipeItem));
        Assert.Equal(["Gun " + position + " Selected ", "SelectedGun Player pref value: " + position], h.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void Coins_exactly_equal_to_the_price_buy_the_gun_and_leave_nothing()
    {
        var h = MoveTo(Shop(coins: GunCatalogue.All[1].Price), 1).Press(Buy).Step();
        Assert.Equal(0, h.Store.GetInt(Keys.Coin));
        Assert.Equal(1, h.Store.GetInt(Keys.Gun(1)));
        Assert.True(h.CanPress(Select));
        Assert.False(h.IsShown(Buy));
        Assert.False(h.IsShown(Price));
        Assert.Contains($"The Gun Index: 1 Price: {GunCatalogue.All[1].Price}IsPurchased", h.Log.Lines);
        Assert.Contains("Now TotalCash is: 0", h.Log.Lines);
        h.Press(Select).Step();
        Assert.Equal(3, h.Store.GetInt(Keys.EquipeItem));
    }

    [Fact]
    public void The_coin_label_reads_a_space_and_120_at_first_and_20_after_a_purchase_of_100()
    {
        var h = Shop(coins: 120);
        // The label has a leading space when the shop first fills it and none once a purchase
        // rewrites it: 120 - 100 gives a bare 20.
        Assert.Equal(" 120", h.Text(Coins));
        Of(h).GunPrices[1] = 100;
        MoveTo(h, 1).Press(Buy);
        Assert.Equal("20", h.Text(Coins));
    }

    [Fact]
    public void A_purchase_spends_from_the_balance_stored_at_that_moment()
    {
        var h = Shop(coins: 100);
        // The shop opened with 100 coins and the balance then grows by the gun's price. Spending
        // from the balance seen at opening would not leave 100; spending from the stored one does.
        h.Store.SetInt(Keys.Coin, 100 + GunCatalogue.All[4].Price);
        MoveTo(h, 4).Press(Buy);
        Assert.Equal(100, h.Store.GetInt(Keys.Coin));
        Assert.Equal("100", h.Text(Coins));
    }

    [Fact]
    public void Too_few_coins_change_nothing_and_the_extra_panel_replaces_the_weapon_screens_a_second_and_a_half_later()
    {
        var h = MoveTo(Shop(coins: GunCatalogue.All[1].Price - 1), 1).Press(Buy).Step();
        Assert.True(h.IsShown(NotEnough));
        Assert.Equal(GunCatalogue.All[1].Price - 1, h.Store.GetInt(Keys.Coin));
        Assert.Equal(0, h.Store.GetInt(Keys.Gun(1)));
        // Closing the notice does not call the extra panel off.
        h.Press(NotEnough + "/Ok").StepSeconds(1.3);
        // About 1.3 seconds after the refusal the shop is still up; the next 0.25 takes the total
        // past 1.5, and the extra panel replaces it.
        Assert.True(h.IsShown(MenuPaths.Shop));
        Assert.False(h.IsShown(MenuPaths.Extra));
        h.StepSeconds(0.25);
        Assert.True(h.IsShown(MenuPaths.Extra));
        Assert.False(h.IsShown(MenuPaths.Shop));
        Assert.False(h.IsShown(MenuPaths.GunDisplay));
        Assert.False(h.IsShown(MenuPaths.Weapons));

        h.Press(MenuPaths.Extra + "/Card/Back").Step();
        Assert.True(h.IsShown(MenuPaths.MainMenu));
        h.OpenShop();
        Assert.False(h.IsShown(NotEnough));
    }

    [Fact]
    public void Back_returns_to_the_weapon_panel_and_keeps_the_carousel_where_it_was()
    {
        var h = MoveTo(Shop(), 2).Press(MenuPaths.Shop + "/Back").Step();
        Assert.True(h.IsShown(MenuPaths.Weapons));
        Assert.False(h.IsShown(MenuPaths.Shop));
        Assert.False(h.IsShown(MenuPaths.GunDisplay));
        h.Press(MenuPaths.WeaponsShop).Step();
        // Both the position and the displayed gun survive the round trip; the shop doesn't start
        // again from gun 0 on reopening.
        Assert.Equal(2, Of(h).Current);
        Assert.Equal("SNIPER", h.Text(MenuPaths.Shop + "/GunName"));
        Assert.True(h.IsShown(MenuPaths.GunDisplay + "/SNIPER"));
    }
}

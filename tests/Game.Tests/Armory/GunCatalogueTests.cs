/*
 * Checks that a gun's catalogue entry means the same thing wherever these tests meet it. One test
 * follows each entry from its shop position through the stored slot to the weapon carried in play;
 * the others check that slots, highlights and balance are complete and that a weapon is built from
 * the record it is given.
 */
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Frontend;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Armory;

public class GunCatalogueTests
{
    public static TheoryData<int> Positions() => [.. Enumerable.Range(0, GunCatalogue.Count)];

    [Theory]
    [MemberData(nameof(Positions))]
    public void Each_gun_s_shop_position_store_key_and_in_play_slot_agree(int position)
    {
        var gun = GunCatalogue.All[position];
        Assert.Equal((position, Keys.Gun(position)), (gun.Position, gun.StoreKey));

        using var menu = MenuGame.Boot();
        // Position 0 is left out because the shop itself marks the first gun as owned.
        for (var i = 1; i < GunCatalogue.Count; i++) PlayerProgress.Of(menu.Runtime).Guns.Grant(i);
        menu.OpenShop();
        for (var i = 0; i < position; i++) menu.Press(MenuPaths.Shop + "/Right").Step();
        Assert.Equal(gun.ShopName, menu.Text(MenuPaths.Shop + "/GunName"));
        Assert.True(menu.IsShown(MenuPaths.GunDisplay + "/" + gun.ShopName));
        menu.Press(MenuPaths.Shop + "/Select").Step();
        Assert.Equal(gun.Slot, menu.Store.GetInt(Keys.EquipeItem));

        // Empty hands are stored as the equipped slot, so finding the gun carried shows that its
        // store key is what brings it in.
        using var play = new LoadoutInPlayRig((gun.StoreKey, 1), (Keys.EquipeItem, WeaponSlots.EmptyHands));
        Assert.Contains(gun.Slot, play.CarriedSlots);
        Assert.Equal(gun.Highlight, GunSelectionHelper.SelectionImageFor(gun.Slot));
    }

    [Fact]
    public void Every_gun_has_its_own_slot_highlight_and_balance()
    {
        Assert.Equal(GunCatalogue.Count, GunCatalogue.All.Select(g => g.Slot).Distinct().Count());
        // Sorted, the highlights must be exactly 0 to Count - 1, so a gap or a duplicate fails.
        Assert.Equal(Enumerable.Range(0, GunCatalogue.Count), GunCatalogue.All.Select(g => g.Highlight).Order());
        Assert.All(GunCatalogue.All, g => Assert.NotNull(g.Stats));
    }

    [Theory]
    [InlineData(WeaponSlots.Shotgun)]
    [InlineData(WeaponSlots.SniperRifle)]
    public void The_player_is_armed_with_the_game_s_balance_and_the_kit_alone_with_its_defaults(int slot)
    {
        var scene = new Engine.Scenes.Scene("stats", -1, 0);
        // The with expressions copy the records, so the shared arsenal entry keeps its own
        // balance.
        var changed = Arsenal.All[slot] with { Stats = Arsenal.All[slot].Stats! with { Damage = 1f, Magazine = 3, Reserve = 6 } };
        var built = WeaponFactory.Create(scene, scene.CreateObject("Weapons"), changed, ShooterSounds.Silent);
        Assert.Equal((1f, 3, 3, 6, 18), (built.Damage, built.BulletsPerClip, built.BulletsLeft, built.Ammo, built.MaxAmmo));
        var kit = WeaponFactory.Create(scene, scene.CreateObject("More"), KitWeapons.For(slot), ShooterSounds.Silent);
        Assert.Equal(KitWeapons.For(slot).Stats!.Damage, kit.Damage);
    }
}

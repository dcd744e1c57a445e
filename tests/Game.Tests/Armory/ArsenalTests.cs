/*
 * Checks that the weapon tables agree with one another and with the objects built from them.
 * Arsenal.All is indexed by slot and GunCatalogue.All by shop position, and both must lead to the
 * same gun records. The weapons are then built through WeaponFactory and PlayerFactory in bare
 * scenes and compared with their records, and a wrongly ordered or short list must be refused.
 */
using System.Numerics;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;
using DeadCount.Game.Content.Levels;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Armory;

/// <summary>Every weapon of the arsenal resolves wherever a weapon is looked up: inventory, shop, sounds, models.</summary>
public class ArsenalTests
{
    public static TheoryData<int> Slots() => [.. Enumerable.Range(0, WeaponSlots.Count)];

    [Fact]
    public void The_arsenal_has_one_weapon_per_slot_in_slot_order_each_named_once()
    {
        Assert.Equal(Enumerable.Range(0, WeaponSlots.Count), Arsenal.All.Select(w => w.Slot));
        Assert.Equal(Arsenal.All.Count, Arsenal.All.Select(w => w.Name).Distinct().Count());
        // Same compares references: a gun's catalogue entry must be the very object the arsenal
        // holds at its slot, not an equal copy.
        Assert.All(GunCatalogue.All, g => Assert.Same(g, Arsenal.All[g.Slot]));
        Assert.Equal(Enumerable.Range(0, GunCatalogue.Count), GunCatalogue.All.Select(g => g.Position));
        Assert.Equal(GunCatalogue.Count, GunCatalogue.All.Select(g => g.StoreKey).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_weapon_is_built_with_its_name_handling_balance_model_and_shot(int slot)
    {
        var weapon = Arsenal.All[slot];
        if (weapon.Handling.Kind == WeaponKind.Gun)
        {
            Assert.NotNull(weapon.Stats);
            Assert.Contains(weapon.Shot!.Clip, Sounds.All);
            Assert.NotEmpty(weapon.Shot.Recipe);
        }
        else Assert.Null(weapon.Shot);

        // A bare scene is enough here, as the factory is given its parent object and sounds
        // directly.
        var scene = new Engine.Scenes.Scene("arsenal", -1, 0);
        var built = WeaponFactory.Create(scene, scene.CreateObject("Weapons"), weapon, KitSounds.All);
        Assert.Equal(weapon.Name, built.GameObject.Name);
        // A weapon of the Hands kind keeps its object name but has an empty display name.
        Assert.Equal(weapon.Handling.Kind == WeaponKind.Hands ? "" : weapon.Name, built.DisplayName);
        Assert.Equal(weapon.Shot?.Clip, built.FireSound);
        Assert.Equal((weapon.Handling.Spread, weapon.Handling.ReloadSeconds, weapon.Handling.FireMode), (built.Spread, built.ReloadTime, built.FireMode));
        if (weapon.Stats is { } stats) Assert.Equal((stats.Damage, stats.FireRate, stats.Range), (built.Damage, built.FireRate, built.Range));
        Assert.NotEmpty(built.GameObject.Find(WeaponBehavior.ModelName)!.Transform.Children);
    }

    [Fact]
    public void The_player_is_armed_from_the_arsenal_and_the_shop_bars_read_the_same_balance()
    {
        var scene = new Engine.Scenes.Scene("player", -1, 0);
        var inventory = PlayerFactory.Create(scene, Vector3.Zero, KitSounds.All).GameObject.GetComponent<PlayerWeapons>()!;
        // Without a weapons argument the player gets the kit's own list; the game's arsenal has to
        // be passed in.
        Assert.Equal(KitWeapons.All.Select(w => w.Name), inventory.WeaponOrder.Select(w => w.GameObject.Name));

        var armed = PlayerFactory.Create<ShooterInput>(scene, Vector3.Zero, KitSounds.All, weapons: Arsenal.All).GameObject.GetComponent<PlayerWeapons>()!;
        Assert.Equal(Arsenal.All.Select(w => w.Name), armed.WeaponOrder.Select(w => w.GameObject.Name));
        var bars = KitWeaponStats.ForShop();
        // The shop bars are indexed by shop position, not by slot.
        foreach (var gun in GunCatalogue.All)
            Assert.Equal(gun.Stats!.Magazine, bars[gun.Position].Magazine);
    }

    [Fact]
    public void Weapons_out_of_slot_order_or_too_few_are_refused_with_what_is_wrong()
    {
        var scene = new Engine.Scenes.Scene("refused", -1, 0);
        var swapped = Arsenal.All.ToArray();
        (swapped[1], swapped[2]) = (swapped[2], swapped[1]);
        // After the swap M1911 stands at index 1 while its record says slot 2, and the message
        // names both the weapon and that slot.
        var error = Assert.Throws<ArgumentException>(() => PlayerFactory.Create<ShooterInput>(scene, Vector3.Zero, weapons: swapped));
        Assert.Contains("M1911 belongs in slot 2", error.Message);
        // The first three are in the right order, so here it is the short count that is refused.
        Assert.Throws<ArgumentException>(() => PlayerFactory.Create<ShooterInput>(scene, Vector3.Zero, weapons: Arsenal.All.Take(3).ToArray()));
    }
}

using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// Arms the player from the stored loadout while the kit's weapon inventory starts up, and keeps the stored
/// grenade count equal to the grenade weapon's stock during play, so thrown grenades are gone for good and
/// bought ones stay bought. Sits on the player object and holds its grenade label.
/// </summary>
public sealed class LoadoutInPlay : Behaviour
{
    public UiText? GrenadeUiObj { get; init; }

    private PlayerWeapons? _inventory;
    private int _labelShows = int.MinValue;

    public PlayerWeapons? Inventory => _inventory;

    /// <summary>The weapon on the first entry of the grenade list, if the inventory has one.</summary>
    public WeaponBehavior? GrenadeWeapon => _inventory is { GrenadeOrder: [var first, ..] } ? first : null;

    protected override void OnCreated()
    {
        _inventory = GetComponent<PlayerWeapons>() ?? GameObject.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
        if (_inventory is null) return;
        _inventory.StartingUp += OnStartingUp;
        foreach (var w in _inventory.WeaponOrder) w.AmmoDisplaysRefreshed += SyncGrenades;
        foreach (var w in _inventory.GrenadeOrder)
            if (!_inventory.WeaponOrder.Contains(w)) w.AmmoDisplaysRefreshed += SyncGrenades;
    }

    protected override void OnDestroyed()
    {
        if (_inventory is null) return;
        _inventory.StartingUp -= OnStartingUp;
        foreach (var w in _inventory.WeaponOrder) w.AmmoDisplaysRefreshed -= SyncGrenades;
        foreach (var w in _inventory.GrenadeOrder) w.AmmoDisplaysRefreshed -= SyncGrenades;
    }

    /// <summary>Writes the grenade count into the label; the text is only rebuilt when the count changed.</summary>
    public void ShowGrenades(int count)
    {
        if (GrenadeUiObj is null || count == _labelShows) return;
        _labelShows = count;
        GrenadeUiObj.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void OnStartingUp(PlayerWeapons inventory, InventoryStartup moment)
    {
        switch (moment)
        {
            case InventoryStartup.Begin: ChooseFirstWeapon(inventory); break;
            case InventoryStartup.ComponentsFound: CarryFirstWeapon(inventory); break;
            case InventoryStartup.WeaponsCounted: GrantOwnedGuns(inventory); GrantGrenades(); break;
        }
    }

    private void ChooseFirstWeapon(PlayerWeapons inventory)
    {
        var slot = PlayerProgress.Of(Runtime).Guns.EquippedSlot;
        inventory.FirstWeapon = slot;
        var digits = slot.ToString(CultureInfo.InvariantCulture);
        Log.Write(digits + "firstWeapon" + digits);
    }

    // The stored weapon is carried before the kit picks what to hold, so the player starts with it in hand.
    private static void CarryFirstWeapon(PlayerWeapons inventory)
    {
        if (inventory.FirstWeapon < 0 || inventory.FirstWeapon >= inventory.WeaponOrder.Count) return;
        inventory.WeaponOrder[inventory.FirstWeapon].Grant();
    }

    // Added after the kit counted its weapons, as the loadout always was.
    private void GrantOwnedGuns(PlayerWeapons inventory)
    {
        var guns = PlayerProgress.Of(Runtime).Guns;
        foreach (var gun in GunCatalogue.All)
            if (guns.Owns(gun.Position) && gun.Slot < inventory.WeaponOrder.Count) inventory.WeaponOrder[gun.Slot].Grant();
    }

    // The grenade weapon is carried even with none in stock, so a purchase in play can fill it.
    private void GrantGrenades()
    {
        if (GrenadeWeapon is not { } grenade) return;
        var count = PlayerProgress.Of(Runtime).Grenades.Count;
        grenade.StockGrenades(count);
        ShowGrenades(count);
    }

    private void SyncGrenades(WeaponBehavior weapon)
    {
        if (!weapon.FiresOnRelease) return;
        ShowGrenades(weapon.Ammo);
        PlayerProgress.Of(Runtime).Grenades.Set(weapon.Ammo);
    }
}

using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The in-play grenade purchase of the weapon component, on the grenade weapon's object. The stored count
/// follows the weapon's stock through the per-frame sync, so only the coins are written here.
/// </summary>
public sealed class WeaponGrenadePurchase : Behaviour
{
    public void BuyGrenade()
    {
        if (GetComponent<WeaponBehavior>() is not { Ammo: < int.MaxValue } weapon) return;
        if (!PlayerProgress.Of(Runtime).Coins.TrySpend(PlayerGrenadePurchase.Price))
        {
            Log.Write("no enough coins");
            return;
        }
        weapon.AddGrenades(1);
    }
}

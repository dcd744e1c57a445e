using DeadCount.Engine.Interface;
using DeadCount.Game.Armory;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Controls;

/// <summary>
/// Puts the game's additions on a kit player built with <c>PlayerFactory.Create&lt;InputControl&gt;</c>: the
/// loadout applied at level start with its grenade label, both in-play grenade purchases, and the health feed
/// of the two displays (whose bars fill at the player's full health).
/// </summary>
public static class PlayerAdditions
{
    public static void Attach(FPSPlayer player, UiText? grenadeLabel, HealthText? firstHealth, HealthText? secondHealth)
    {
        var body = player.GameObject;
        body.AddComponent(new LoadoutInPlay { GrenadeUiObj = grenadeLabel });
        body.AddComponent<PlayerGrenadePurchase>();
        if (body.GetComponent<PlayerWeapons>() is { GrenadeOrder: [var grenade, ..] }) grenade.GameObject.AddComponent<WeaponGrenadePurchase>();
        if (firstHealth is not null) firstHealth.OldHealthLabel = player.MaximumHitPoints;
        if (secondHealth is not null) secondHealth.OldHealthLabel = player.MaximumHitPoints;
        body.AddComponent(new HealthFeed { FirstDisplay = firstHealth, SecondDisplay = secondHealth });
    }
}

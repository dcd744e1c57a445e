using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Controls;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The player object: the kit's controller read through the game's control mapping, with the game's additions
/// (death step, health feed, loadout, in-play grenade purchase), wired to the in-play interface.
/// </summary>
public static class PlayerBuilder
{
    public static GameObject Build(Scene scene, GameplayHud hud, GameplayPanels panels)
    {
        var player = PlayerFactory.Create<InputControl>(scene, Vector3.Zero, KitSounds.All, weapons: Arsenal.All).GameObject;
        var input = player.GetComponent<InputControl>()!;
        player.AddComponent<PlayerView>();
        input.OnText = hud.AutoFireOn;
        input.OffText = hud.AutoFireOff;
        // The automatic-fire ray sees bodies and walls, never the player's own capsule.
        input.BulletMask = Layers.Except(Layers.DefaultRaycast, Layers.Player);
        hud.AutoFire.AddListener(input.AutoFireOnOff);

        player.AddComponent(new PlayerDeathStep
        {
            FailPanel = panels.Fail,
            TcxCanvas = hud.TouchCanvas,
            TcxPanel = hud.TouchPanel,
        });

        player.AddComponent(new HealthFeed { FirstDisplay = hud.Health });
        player.AddComponent(new LoadoutInPlay { GrenadeUiObj = hud.GrenadeCount });
        var purchase = player.AddComponent<PlayerGrenadePurchase>();
        hud.BuyGrenade.AddListener(() => purchase.BuyGrenade(hud.PurchaseMessage));

        var weapons = player.GetComponent<PlayerWeapons>()!;
        weapons.AmmoText = hud.Ammo;
        weapons.ReserveText = hud.AmmoReserve;
        weapons.WeaponNameText = hud.WeaponName;
        return player;
    }
}

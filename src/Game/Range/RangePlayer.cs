/*
 * Builds the test range's player in one pass: the factory makes it, then its components are handed
 * the HUD's texts and buttons. The HUD parts must therefore exist before Build runs.
 */
using System.Numerics;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Controls;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Range;

/// <summary>
/// The range's player: the kit's player reading <see cref="InputControl"/>, with the game's additions (loadout,
/// grenade purchases, health feed) wired to the range's interface.
/// </summary>
public static class RangePlayer
{
    /// <summary>
    /// Barrels and zombies stand between z -8 and -22, so the nearest is 20 units away along Z.
    /// </summary>
    public static readonly Vector3 Spawn = new(0f, 0.05f, 12f);

    public static FPSPlayer Build(Scene scene, RangeHudParts hud)
    {
        var player = PlayerFactory.Create<InputControl>(scene, Spawn, KitSounds.All, weapons: Arsenal.All);
        var body = player.GameObject;
        body.AddComponent<PlayerView>();

        var control = body.GetComponent<InputControl>()!;
        control.OnText = hud.AutoFireOn;
        control.OffText = hud.AutoFireOff;
        hud.AutoFire.AddListener(control.AutoFireOnOff);

        var inventory = body.GetComponent<PlayerWeapons>()!;
        inventory.AmmoText = hud.Ammo;
        inventory.WeaponNameText = hud.WeaponName;
        PlayerAdditions.Attach(player, hud.Grenades, hud.Health, hud.HealthSmall);
        body.AddComponent<RangeArmory>();
        // Looked up only after PlayerAdditions.Attach, which brings the grenade purchase.
        var purchase = body.GetComponent<PlayerGrenadePurchase>()!;
        hud.BuyGrenade.AddListener(() => purchase.BuyGrenade(hud.GrenadeMessage));

        var pause = body.AddComponent(new RangePause { Panel = hud.PausePanel, TouchControls = hud.TouchControls });
        hud.Resume.AddListener(pause.Resume);
        // RangeRestart finds FPSPlayer on its own object when created; on another object it would
        // get null and a death would not reload the range.
        body.AddComponent<RangeRestart>();
        return player;
    }
}

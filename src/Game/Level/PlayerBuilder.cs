using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>The player object: the kit's controller with the game's additions, wired to the in-play interface.</summary>
public static class PlayerBuilder
{
    public static GameObject Build(Scene scene, GameplayHud hud, GameplayPanels panels)
    {
        var player = PlayerFactory.Create<ShooterInput>(scene, Vector3.Zero, KitSounds.All).GameObject;
        var death = player.AddComponent<PlayerDeathStep>();
        death.fail_penal = panels.Fail;
        death.tcx_canvas = hud.TouchCanvas;
        death.tcx_Penal = hud.TouchPanel;
        var weapons = player.GetComponent<PlayerWeapons>()!;
        weapons.ammoText = hud.Ammo;
        weapons.weaponNameText = hud.WeaponName;
        return player;
    }
}

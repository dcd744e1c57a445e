using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Armory;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Controls;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Range;

/// <summary>What the range puts in front of the player: a few zombies of each kind chasing through the navigation grid, barrels, and a gun on a turntable.</summary>
public static class RangeTargets
{
    private static readonly (ZombieKind Kind, Vector3 Position)[] Zombies =
    [
        (ZombieKind.Walker, new(-4f, 0f, -14f)),
        (ZombieKind.Walker, new(5f, 0f, -18f)),
        (ZombieKind.Runner, new(14f, 0f, -22f)),
        (ZombieKind.Brute, new(-16f, 0f, -22f)),
    ];

    // Barrels stand where the zombies walk by, so one shot can take several of them.
    private static readonly Vector3[] Barrels = [new(-3f, 0f, -11f), new(-2.2f, 0f, -11.6f), new(7f, 0f, -13f), new(12f, 0f, -8f)];

    public static void Build(Scene scene)
    {
        var barrels = scene.CreateObject("Barrels");
        foreach (var position in Barrels) PropFactory.Barrel(scene, position, KitSounds.All, barrels);
        var group = scene.CreateObject("Zombies");
        foreach (var (kind, position) in Zombies)
            ZombieChase.AddTo(ZombieFactory.Create(scene, position, kind, KitSounds.All, group));
        Turntable(scene);
    }

    private static void Turntable(Scene scene)
    {
        var stand = scene.CreateObject("GunStand");
        stand.IsStatic = true;
        stand.Transform.Position = new Vector3(6f, 0.5f, 6f);
        var renderer = stand.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder(0.8f, 1f);
        renderer.SharedMaterial = new Material(new Color(0.2f, 0.2f, 0.22f));
        var gun = scene.CreateObject("DisplayGun");
        gun.Transform.Position = new Vector3(6f, 1.15f, 6f);
        gun.Transform.LocalScale = new Vector3(1.2f);
        Arsenal.M4.Model(scene, gun);
        gun.AddComponent<GunRotate>();
    }
}

/*
 * Assembles two props from primitive meshes, a collider and an ExplosiveObject, which both methods
 * return. Each first creates a root at the given position, then hangs its parts on it at local
 * offsets measured from that point. Null sounds leave the explosion without a clip.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using static DeadCount.Kits.Shooter.Prefab;

namespace DeadCount.Kits.Shooter;

/// <summary>Builds the explosive props: a red fuel barrel and a buried mine with a pressure plate.</summary>
public static class PropFactory
{
    public static ExplosiveObject Barrel(Scene scene, Vector3 position, ShooterSounds? sounds = null, GameObject? parent = null)
    {
        var o = scene.CreateObject("Explosive Barrel", parent);
        o.Transform.Position = position;
        Part(scene, o, "Drum", Mesh.Cylinder(0.6f, 0.9f), KitMaterials.BarrelRed, new Vector3(0f, 0.45f, 0f));
        Part(scene, o, "Band", Mesh.Cylinder(0.62f, 0.12f), KitMaterials.HazardStripe, new Vector3(0f, 0.6f, 0f));
        Part(scene, o, "Lid", Mesh.Cylinder(0.56f, 0.03f), KitMaterials.Steel, new Vector3(0f, 0.91f, 0f));
        Part(scene, o, "Cap", Mesh.Cylinder(0.08f, 0.04f), KitMaterials.Gunmetal, new Vector3(0.15f, 0.94f, 0.1f));
        // The capsule has to match the drum: centred at 0.45 with height 0.9 it runs from 0 to 0.9
        // above the root, and its radius of 0.3 is half the drum's 0.6.
        o.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.45f, 0f), Radius = 0.3f, Height = 0.9f });
        return o.AddComponent(new ExplosiveObject { ExplosionSound = sounds?.Explosion });
    }

    public static ExplosiveObject Mine(Scene scene, Vector3 position, ShooterSounds? sounds = null, GameObject? parent = null)
    {
        var o = scene.CreateObject("Mine", parent);
        o.Transform.Position = position;
        o.Layer = Layers.Trigger;
        Part(scene, o, "Casing", Mesh.Cylinder(0.34f, 0.07f), KitMaterials.Olive, new Vector3(0f, 0.035f, 0f));
        Part(scene, o, "Plate", Mesh.Cylinder(0.14f, 0.03f), KitMaterials.Gunmetal, new Vector3(0f, 0.08f, 0f));
        Part(scene, o, "Light", Mesh.Sphere(0.03f), KitMaterials.ZombieEye, new Vector3(0.1f, 0.08f, 0f));
        // The trigger sphere reaches 0.65 above the root and 0.45 to each side, well beyond the
        // casing.
        o.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f, 0f), Radius = 0.45f, IsTrigger = true });
        // The barrel keeps ExplosiveObject's own defaults, while the mine overrides the blast, the
        // fuse and the contact trigger.
        return o.AddComponent(new ExplosiveObject { ExplosionSound = sounds?.Explosion, TriggeredByContact = true, BlastRadius = 4f, BlastDamage = 250f, FuseSeconds = 0.3f });
    }
}

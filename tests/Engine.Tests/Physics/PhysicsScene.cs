/*
 * Places named colliders in a scene and boots it, so that tests can state their geometry in one
 * line per shape. The shape methods go through Place, which sets position, static flag and layer
 * before the collider is added. Call them from the build callback, or later on a running scene.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Physics;

/// <summary>Boots a one-scene runtime built from shapes, for physics and navigation tests.</summary>
internal static class PhysicsScene
{
    public static GameHarness Boot(Action<Scene> build) => TestScenes.Harness(("physics", build)).Boot("physics");

    /// <summary>
    /// The position is the box's centre, so a box standing on the floor needs half its height as y.
    /// </summary>
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, bool isStatic = true,
        float yawDegrees = 0f, int layer = Layers.Default, bool trigger = false)
    {
        var o = Place(scene, name, position, isStatic, layer);
        o.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yawDegrees, 0f));
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(Scene scene, string name, Vector3 position, float radius, bool isStatic = true, int layer = Layers.Default, bool trigger = false)
    {
        var sphere = Place(scene, name, position, isStatic, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Height is the full length including the caps: the 2 m pill in the ray tests has its top 1 m
    /// above its centre.
    /// </summary>
    public static CapsuleCollider Capsule(Scene scene, string name, Vector3 position, float radius, float height, bool isStatic = true, int layer = Layers.Default)
    {
        var capsule = Place(scene, name, position, isStatic, layer).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(Scene scene) => Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>
    /// Sets everything on the object first, so a collider added to it finds its place, layer and
    /// static flag settled.
    /// </summary>
    private static GameObject Place(Scene scene, string name, Vector3 position, bool isStatic, int layer)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = position;
        o.IsStatic = isStatic;
        o.Layer = layer;
        return o;
    }
}

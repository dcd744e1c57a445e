/*
 * Creates the child objects that models are put together from, each named and placed in its
 * parent's local space. Part takes an object from Pivot and adds a renderer to it but no collider,
 * so collision is left to the caller.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>Building blocks for the composed models: one child object per primitive.</summary>
public static class Prefab
{
    public static GameObject Part(Scene scene, GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        var o = Pivot(scene, parent, name, position, euler);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    public static GameObject Pivot(Scene scene, GameObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        // A zero rotation is skipped, leaving the one CreateObject gave.
        if (euler != default) o.Transform.LocalEulerAngles = euler;
        return o;
    }
}

using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// Builds never-moving level geometry under one parent: solid blocks (a box mesh with a matching static
/// collider on the environment layer), decoration without collision, and lights.
/// </summary>
public sealed class Props(Scene scene, GameObject root)
{
    public Scene Scene { get; } = scene;

    public GameObject Root { get; } = root;

    /// <summary>A child group to keep the tree readable ("Buildings", "Props").</summary>
    public Props Group(string name) => new(Scene, Child(name, Root));

    /// <summary>A solid box standing on its base: center is the middle of the base.</summary>
    public GameObject Block(string name, Vector3 baseCenter, Vector3 size, Material material, float yaw = 0f) =>
        Solid(name, Root, baseCenter + new Vector3(0f, size.Y * 0.5f, 0f), Mesh.Box(size.X, size.Y, size.Z), size, material, yaw);

    /// <summary>A solid box placed by its centre, under any parent.</summary>
    public GameObject Solid(string name, GameObject parent, Vector3 center, Mesh mesh, Vector3 colliderSize, Material material, float yaw = 0f, float pitch = 0f)
    {
        var o = Deco(name, parent, center, mesh, material, yaw, pitch);
        o.Layer = Layers.Environment;
        o.AddComponent(new BoxCollider { Size = colliderSize });
        return o;
    }

    /// <summary>Geometry only: no collision.</summary>
    public GameObject Deco(string name, GameObject parent, Vector3 center, Mesh mesh, Material material, float yaw = 0f, float pitch = 0f, float roll = 0f)
    {
        var o = Child(name, parent);
        o.Transform.LocalPosition = center;
        if (yaw != 0f || pitch != 0f || roll != 0f) o.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    public GameObject Deco(string name, Vector3 center, Mesh mesh, Material material, float yaw = 0f) => Deco(name, Root, center, mesh, material, yaw);

    /// <summary>An invisible wall: the edge of the playable area.</summary>
    public GameObject Barrier(string name, Vector3 baseCenter, Vector3 size)
    {
        var o = Child(name, Root);
        o.Layer = Layers.Environment;
        o.Transform.LocalPosition = baseCenter + new Vector3(0f, size.Y * 0.5f, 0f);
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    public Light PointLight(string name, GameObject parent, Vector3 position, Color colour, float intensity, float range)
    {
        var o = Child(name, parent);
        o.Transform.LocalPosition = position;
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>The sun: its forward is the light's direction, given as elevation and heading in degrees.</summary>
    public Light Sun(Color colour, float intensity, float elevation, float heading)
    {
        var o = Child("Sun", Root);
        o.IsStatic = false;
        o.Transform.LocalEulerAngles = new Vector3(-elevation, heading, 0f);
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = colour;
        light.Intensity = intensity;
        return light;
    }

    private GameObject Child(string name, GameObject parent)
    {
        var o = Scene.CreateObject(name, parent);
        o.IsStatic = true;
        return o;
    }
}

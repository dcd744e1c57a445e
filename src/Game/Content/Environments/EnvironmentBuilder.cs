using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// What every environment shares: a root at its place in the world, the ground, walls of invisible barrier
/// around the playable area and the area's mood. Each map then adds its own buildings and props.
/// </summary>
public static class EnvironmentBuilder
{
    public const float BarrierHeight = 12f;

    /// <summary>The root of an environment: (0,0) at its centre, x and z half-extents, the ground's material.</summary>
    public static (GameObject Root, Props Props, EnvironmentArea Area) Begin(Scene scene, string name, Vector3 origin, Vector2 halfExtent, Material ground)
    {
        var root = scene.CreateObject(name);
        root.IsStatic = true;
        root.Transform.Position = origin;
        var props = new Props(scene, root);
        var floor = props.Solid("Ground", root, new Vector3(0f, -0.5f, 0f), Mesh.Box(halfExtent.X * 2f + 40f, 1f, halfExtent.Y * 2f + 40f),
            new Vector3(halfExtent.X * 2f + 40f, 1f, halfExtent.Y * 2f + 40f), ground);
        floor.GetComponent<MeshRenderer>()!.CastsShadows = false;
        var edges = props.Group("Bounds");
        edges.Barrier("North", new Vector3(0f, 0f, -halfExtent.Y - 0.5f), new Vector3(halfExtent.X * 2f + 2f, BarrierHeight, 1f));
        edges.Barrier("South", new Vector3(0f, 0f, halfExtent.Y + 0.5f), new Vector3(halfExtent.X * 2f + 2f, BarrierHeight, 1f));
        edges.Barrier("West", new Vector3(-halfExtent.X - 0.5f, 0f, 0f), new Vector3(1f, BarrierHeight, halfExtent.Y * 2f + 2f));
        edges.Barrier("East", new Vector3(halfExtent.X + 0.5f, 0f, 0f), new Vector3(1f, BarrierHeight, halfExtent.Y * 2f + 2f));
        var area = root.AddComponent<EnvironmentArea>();
        area.Area = new Bounds(origin - new Vector3(halfExtent.X, 0f, halfExtent.Y), origin + new Vector3(halfExtent.X, 3f, halfExtent.Y));
        return (root, props, area);
    }
}

using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Builds every GPU mesh (at each level of detail) and texture that a scene's renderers may show, switched on
/// or not, when the scene arrives: the load pays for them, not the first frame of play that meets them.
/// </summary>
public static class SceneWarmUp
{
    private static readonly int[] Details = [Detail.Full, Detail.Medium, Detail.Low];

    public static void Warm(Scene scene, SurfaceDrawer surfaces)
    {
        // Hit and blast effects are made on the first shot; what they draw is known beforehand.
        foreach (var (mesh, material) in ImpactEffects.Looks) Warm(mesh, material, surfaces);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], surfaces);
    }

    private static void Visit(GameObject o, SurfaceDrawer surfaces)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r:
                    Warm(r.Mesh, r.SharedMaterial, surfaces);
                    break;
                case SpriteRenderer { Material.Texture: { } texture }:
                    surfaces.Textures.Get(texture);
                    break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, surfaces);
    }

    private static void Warm(Mesh? mesh, Material material, SurfaceDrawer surfaces)
    {
        if (mesh is not null) foreach (var detail in Details) surfaces.Meshes.Get(mesh, detail);
        if (material.Texture is { } t) surfaces.Textures.Get(t);
    }
}

using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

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
                    foreach (var detail in Details) surfaces.Meshes.Get(r.Mesh, detail);
                    if (r.SharedMaterial.Texture is { } t) surfaces.Textures.Get(t);
                    break;
                case SpriteRenderer { Material.Texture: { } texture }:
                    surfaces.Textures.Get(texture);
                    break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, surfaces);
    }
}

using System.Runtime.CompilerServices;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// What a frame has to draw, gathered by one walk over the live objects: the main camera, the lights, the
/// moving renderers and the static ones (with a signature that changes when the static set changes).
/// </summary>
public sealed class SceneContents
{
    public Camera? Camera { get; private set; }

    public List<MeshRenderer> Moving { get; } = new(256);

    public List<MeshRenderer> Static { get; } = new(1024);

    public List<SpriteRenderer> Sprites { get; } = new(64);

    public List<Light> Lights { get; } = new(16);

    /// <summary>Changes whenever a static renderer appears, goes or is switched.</summary>
    public int StaticSignature { get; private set; }

    public void Collect(Scene? active, Scene persistent)
    {
        Camera = null;
        Moving.Clear();
        Static.Clear();
        Sprites.Clear();
        Lights.Clear();
        StaticSignature = 17;
        if (active is not null) Walk(active);
        Walk(persistent);
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(GameObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true } r when o.IsStatic && !r.SharedMaterial.Transparent:
                    Static.Add(r);
                    StaticSignature = unchecked(StaticSignature * 31 + RuntimeHelpers.GetHashCode(r) + r.SharedMaterial.GetHashCode());
                    break;
                case MeshRenderer { Enabled: true } r:
                    Moving.Add(r);
                    break;
                case SpriteRenderer { Enabled: true } s:
                    Sprites.Add(s);
                    break;
                case Light { Enabled: true } l:
                    Lights.Add(l);
                    break;
                case Camera { Enabled: true, IsMain: true } c when Camera is null:
                    Camera = c;
                    break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject);
    }
}

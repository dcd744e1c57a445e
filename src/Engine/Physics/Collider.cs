using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Physics;

/// <summary>
/// A solid shape or, as a trigger, a zone that reports what enters it. Registered with the physics world while
/// enabled and active; its layer is its object's layer. Colliders on static objects go into the world's
/// static tree, the rest are checked directly.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    internal PhysicsWorld? World;
    internal int Slot = -1;
    internal bool InStaticSet;
    internal Bounds TreeBounds;
    internal int QueryStamp;

    /// <summary>What a trigger zone held last frame and holds this frame; swapped each step.</summary>
    internal List<Collider>? Inside;
    internal List<Collider>? InsideNext;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            var world = World;
            world?.Unregister(this);
            _isTrigger = value;
            world?.Register(this);
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The box around the shape in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The point of the shape nearest to the given point; the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Exact overlap of the two shapes.</summary>
    public bool Overlaps(Collider other)
    {
        if (other.TryGetCore(out var a, out var b, out var r)) return SegmentDistance(a, b, out _) <= r;
        if (TryGetCore(out a, out b, out r)) return other.SegmentDistance(a, b, out _) <= r;
        return BoxCollider.BoxesOverlap((BoxCollider)this, (BoxCollider)other);
    }

    /// <summary>Entry distance and outward normal of a unit ray; false when it misses or starts inside.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    /// <summary>Signed distance from segment a-b to the surface (negative inside), and the normal from the shape towards the segment.</summary>
    internal abstract float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal);

    /// <summary>Spheres and capsules are a point or a segment grown by a radius.</summary>
    internal virtual bool TryGetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = default;
        radius = 0f;
        return false;
    }

    internal bool Matches(int layerMask, bool hitTriggers) =>
        (hitTriggers || !_isTrigger) && Layers.Contains(layerMask, GameObject.Layer);

    protected internal override void OnEnabled() => Runtime.Physics.Register(this);

    protected internal override void OnDisabled() => World?.Unregister(this);
}

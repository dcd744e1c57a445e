using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Physics;

/// <summary>A solid shape or, as a trigger, a zone that reports what enters it. Registered while enabled and active.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>The box around the shape in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Exact overlap test between two shapes, beyond their boxes.</summary>
    public virtual bool Overlaps(Collider other) => WorldBounds.Intersects(other.WorldBounds);

    protected internal override void OnEnabled() => Runtime.Physics.Register(this);

    protected internal override void OnDisabled() => Runtime.Physics.Unregister(this);
}

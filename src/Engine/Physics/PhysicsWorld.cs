using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Physics;

/// <summary>The colliders that are live, and the trigger zones' entry events.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _triggers = new();
    private readonly HashSet<(Collider Zone, Collider Other)> _inside = new();
    private readonly List<(Collider Zone, Collider Other)> _left = new();
    private readonly List<Behaviour> _scratch = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Collider collider)
    {
        _colliders.Add(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        _triggers.Remove(collider);
        _inside.RemoveWhere(p => p.Zone == collider || p.Other == collider);
    }

    /// <summary>Once per frame after the updates: a collider that starts to overlap a trigger zone enters it.</summary>
    internal void Step()
    {
        for (var t = 0; t < _triggers.Count; t++)
        {
            var zone = _triggers[t];
            var zoneBounds = zone.WorldBounds;
            for (var c = 0; c < _colliders.Count; c++)
            {
                var other = _colliders[c];
                if (other == zone || other.GameObject == zone.GameObject) continue;
                var overlapping = zoneBounds.Intersects(other.WorldBounds) && zone.Overlaps(other);
                if (!overlapping)
                {
                    _inside.Remove((zone, other));
                    continue;
                }
                if (!_inside.Add((zone, other))) continue;
                Notify(zone.GameObject, other);
                if (!other.IsTrigger) Notify(other.GameObject, zone);
                // A handler may have switched colliders off and so changed the lists.
                if (t >= _triggers.Count || _triggers[t] != zone) return;
            }
        }
    }

    private void Notify(GameObject target, Collider other)
    {
        _scratch.Clear();
        target.GetComponents(_scratch);
        foreach (var b in _scratch.ToArray())
        {
            if (!b.IsActiveAndEnabled) continue;
            try { b.OnTriggerEnter(other); }
            catch (Exception e) { target.Scene.Runtime?.ReportFault(b, "trigger entry", e); }
        }
    }
}

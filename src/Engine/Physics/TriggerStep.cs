using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Physics;

/// <summary>
/// Finds which colliders entered which trigger zones this frame, then tells both sides. Each zone remembers
/// what it held last frame, so an entry is reported once until the collider leaves. A zone on a static object
/// only watches moving colliders: two static shapes never enter one another.
/// </summary>
internal sealed class TriggerStep
{
    private readonly List<(Collider Zone, Collider Other)> _entries = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Behaviour> _behaviours = new();
    private Collider[] _zones = new Collider[16];

    public void Run(List<Collider> triggers, DynamicGrid moving, StaticTree tree)
    {
        var zoneCount = triggers.Count;
        if (_zones.Length < zoneCount) _zones = new Collider[Math.Max(zoneCount, _zones.Length * 2)];
        triggers.CopyTo(_zones);

        for (var z = 0; z < zoneCount; z++)
        {
            var zone = _zones[z];
            var box = zone.WorldBounds;
            var next = zone.InsideNext ??= new List<Collider>();
            next.Clear();
            _candidates.Clear();
            moving.Query(box, Layers.All, true, _candidates);
            if (!zone.InStaticSet) tree.Query(box, Layers.All, true, _candidates);
            foreach (var c in _candidates) Consider(zone, c, next);
            var previous = zone.Inside ??= new List<Collider>();
            foreach (var c in next)
                if (!previous.Contains(c)) _entries.Add((zone, c));
            zone.Inside = next;
            zone.InsideNext = previous;
        }
        Array.Clear(_zones, 0, zoneCount);
        Dispatch();
    }

    private static void Consider(Collider zone, Collider other, List<Collider> next)
    {
        if (other != zone && other.GameObject != zone.GameObject && zone.Overlaps(other)) next.Add(other);
    }

    private void Dispatch()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var (zone, other) = _entries[i];
            // An earlier handler may have switched either side off.
            if (zone.World is null || other.World is null) continue;
            Notify(zone.GameObject, other);
            if (!other.IsTrigger && zone.World is not null && other.World is not null) Notify(other.GameObject, zone);
        }
        _entries.Clear();
    }

    private void Notify(GameObject target, Collider other)
    {
        _behaviours.Clear();
        target.GetComponents(_behaviours);
        foreach (var b in _behaviours)
        {
            if (!b.IsActiveAndEnabled) continue;
            try { b.OnTriggerEnter(other); }
            catch (Exception e) { target.Scene.Runtime?.ReportFault(b, "trigger entry", e); }
        }
        _behaviours.Clear();
    }
}

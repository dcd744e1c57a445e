using System.Collections.Concurrent;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Hosting;

/// <summary>
/// Calls the behaviours' life-cycle hooks at defined points. Objects switched on during a frame are created
/// and enabled at once and start before their first frame update in the next frame; objects destroyed during
/// a frame go at the end of it.
/// </summary>
internal sealed class BehaviourLifecycle
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private readonly GameRuntime _runtime;
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Behaviour> _scratch = new();
    private Behaviour[] _snapshot = new Behaviour[256];

    public BehaviourLifecycle(GameRuntime runtime) => _runtime = runtime;

    public int UpdatingCount => _updating.Count;

    /// <summary>Brings a freshly built scene to life: every creation and enable, in tree order, before any start.</summary>
    public void Activate(Scenes.Scene scene)
    {
        var objects = new List<GameObject>();
        scene.CollectObjects(objects);
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            _scratch.Clear();
            o.GetComponents(_scratch);
            // A hook may switch objects on or off, which reuses the scratch list: walk a copy.
            foreach (var b in _scratch.ToArray()) CreateAndEnable(b);
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Behaviour b && component.GameObject.ActiveInHierarchy) CreateAndEnable(b);
    }

    public void OnActivationChanged(GameObject gameObject, bool active)
    {
        _scratch.Clear();
        gameObject.GetComponents(_scratch);
        var behaviours = _scratch.ToArray();
        if (active)
        {
            foreach (var b in behaviours) CreateAndEnable(b);
            return;
        }
        foreach (var b in behaviours) Disable(b);
        _runtime.Routines.StopAllOn(gameObject);
    }

    public void OnBehaviourToggled(Behaviour behaviour)
    {
        if (!behaviour.GameObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) CreateAndEnable(behaviour);
        else Disable(behaviour);
    }

    public void QueueDestroy(GameObject gameObject)
    {
        if (!_pendingDestroy.Contains(gameObject)) _pendingDestroy.Add(gameObject);
    }

    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.Started || b.Destroyed || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Guard(b, "start", static x => x.OnStart());
            }
        }
    }

    public void RunUpdates() => RunEach(_updating, static b => b.OnUpdate(), "frame update");

    public void RunLateUpdates() => RunEach(_lateUpdating, static b => b.OnLateUpdate(), "late update");

    public void RunDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    /// <summary>Tears down a whole tree at once: disables, destroy hooks, stopped steps and calls.</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        var objects = new List<GameObject>();
        gameObject.Scene.CollectObjectsUnder(gameObject, objects);
        foreach (var o in objects)
        {
            _scratch.Clear();
            o.GetComponents(_scratch);
            foreach (var b in _scratch.ToArray())
            {
                Disable(b);
                _runtime.Routines.StopAll(b);
                _runtime.DelayedCalls.CancelAll(b);
                if (b.Created && !b.Destroyed) Guard(b, "destroy", static x => x.OnDestroyed());
                b.Destroyed = true;
            }
        }
        gameObject.Scene.Remove(gameObject);
    }

    private void CreateAndEnable(Behaviour b)
    {
        if (b.Destroyed) return;
        if (!b.Created)
        {
            b.Created = true;
            Guard(b, "creation", static x => x.OnCreated());
            // The creation hook may have switched the object or the behaviour off again.
            if (!b.GameObject.ActiveInHierarchy) return;
        }
        if (!b.Enabled || b.EnabledCalled) return;
        b.EnabledCalled = true;
        if (Overrides.GetOrAdd((b.GetType(), nameof(Behaviour.OnUpdate)), Overridden)) _updating.Add(b);
        if (Overrides.GetOrAdd((b.GetType(), nameof(Behaviour.OnLateUpdate)), Overridden)) _lateUpdating.Add(b);
        if (!b.Started) _pendingStart.Add(b);
        Guard(b, "enable", static x => x.OnEnabled());
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        _updating.Remove(b);
        _lateUpdating.Remove(b);
        Guard(b, "disable", static x => x.OnDisabled());
    }

    private void RunEach(List<Behaviour> list, Action<Behaviour> call, string what)
    {
        var count = list.Count;
        if (_snapshot.Length < count) _snapshot = new Behaviour[Math.Max(count, _snapshot.Length * 2)];
        list.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            // Switched off earlier in this frame, or added this frame and not started yet.
            if (!b.EnabledCalled || !b.Started) continue;
            Guard(b, what, call);
        }
    }

    private void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            _runtime.ReportFault(b, what, e);
        }
    }

    private static bool Overridden((Type Type, string Name) key)
    {
        var method = key.Type.GetMethod(key.Name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}

using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Hosting;

/// <summary>
/// Calls the behaviours' life-cycle hooks at defined points. Objects switched on during a frame are created
/// and enabled at once and start before their first frame update in the next frame; objects destroyed during
/// a frame go at the end of it.
/// </summary>
internal sealed class BehaviourLifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    // Each pair swaps as it is worked off; both start with room, so the first object destroyed or started in
    // play after the swap does not grow the other.
    private List<Behaviour> _pendingStart = new(64);
    private List<GameObject> _pendingDestroy = new(16);
    // Hooks may switch objects on and off while a list is being walked, so each walk takes a list of its own
    // from this pool rather than sharing one (or copying it, which would allocate on every switch).
    private readonly Stack<List<Behaviour>> _spareBehaviours = new();
    private readonly Stack<List<GameObject>> _spareObjects = new();
    private List<Behaviour> _startBatch = new(64);
    private List<GameObject> _destroyBatch = new(16);
    private Behaviour[] _snapshot = new Behaviour[256];

    public BehaviourLifecycle(GameRuntime runtime) => _runtime = runtime;

    public int UpdatingCount => _updating.Count;

    /// <summary>Brings a freshly built scene to life: every creation and enable, in tree order, before any start.</summary>
    public void Activate(Scenes.Scene scene)
    {
        var objects = RentObjects();
        scene.CollectObjects(objects);
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var behaviours = BehavioursOf(o);
            foreach (var b in behaviours) CreateAndEnable(b);
            Return(behaviours);
        }
        Return(objects);
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Behaviour b && component.GameObject.ActiveInHierarchy) CreateAndEnable(b);
    }

    public void OnActivationChanged(GameObject gameObject, bool active)
    {
        var behaviours = BehavioursOf(gameObject);
        if (active)
        {
            foreach (var b in behaviours) CreateAndEnable(b);
        }
        else
        {
            foreach (var b in behaviours) Disable(b);
            _runtime.Routines.StopAllOn(gameObject);
        }
        Return(behaviours);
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
            // Starts may queue more starts: they go to the other list and run in the next pass.
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            foreach (var b in _startBatch)
            {
                if (b.Started || b.Destroyed || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Guard(b, "start", static x => x.OnStart());
            }
            _startBatch.Clear();
        }
    }

    public void RunUpdates() => RunEach(_updating, static b => ((IFrameUpdate)b).OnUpdate(), "frame update");

    public void RunLateUpdates() => RunEach(_lateUpdating, static b => ((ILateUpdate)b).OnLateUpdate(), "late update");

    public void RunDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            (_destroyBatch, _pendingDestroy) = (_pendingDestroy, _destroyBatch);
            foreach (var o in _destroyBatch) DestroyNow(o);
            _destroyBatch.Clear();
        }
    }

    /// <summary>Tears down a whole tree at once: disables, destroy hooks, stopped steps and calls.</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        var objects = RentObjects();
        gameObject.Scene.CollectObjectsUnder(gameObject, objects);
        foreach (var o in objects)
        {
            var behaviours = BehavioursOf(o);
            foreach (var b in behaviours)
            {
                Disable(b);
                _runtime.Routines.StopAll(b);
                _runtime.DelayedCalls.CancelAll(b);
                if (b.Created && !b.Destroyed) Guard(b, "destroy", static x => x.OnDestroyed());
                b.Destroyed = true;
            }
            Return(behaviours);
        }
        Return(objects);
        gameObject.Scene.Remove(gameObject);
    }

    private List<Behaviour> BehavioursOf(GameObject gameObject)
    {
        var list = _spareBehaviours.Count > 0 ? _spareBehaviours.Pop() : new List<Behaviour>();
        gameObject.GetComponents(list);
        return list;
    }

    private void Return(List<Behaviour> list)
    {
        list.Clear();
        _spareBehaviours.Push(list);
    }

    private List<GameObject> RentObjects() => _spareObjects.Count > 0 ? _spareObjects.Pop() : new List<GameObject>();

    private void Return(List<GameObject> list)
    {
        list.Clear();
        _spareObjects.Push(list);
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
        if (b is IFrameUpdate) _updating.Add(b);
        if (b is ILateUpdate) _lateUpdating.Add(b);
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
}

using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Time;

/// <summary>Steps every running timed step once per frame, after the behaviours' frame updates.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime _time;
    private readonly List<Routine> _running = new(64);
    private Routine[] _snapshot = new Routine[64];

    internal RoutineScheduler(GameTime time) => _time = time;

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Run(routine);
        return routine;
    }

    /// <summary>A step made once and not started; <see cref="Restart"/> runs it, again and again, allocating nothing.</summary>
    internal static Routine Kept(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Stop();
        return routine;
    }

    /// <summary>Runs a kept step from its beginning; its steps must support Reset.</summary>
    internal void Restart(Routine routine)
    {
        routine.Rewind();
        Run(routine);
    }

    private void Run(Routine routine)
    {
        if (!routine.Owner.GameObject.ActiveInHierarchy || routine.Owner.GameObject.IsDestroyed)
        {
            // A step cannot start on an inactive object, as it would be stopped at once anyway.
            routine.Stop();
            return;
        }
        if (!routine.Listed)
        {
            _running.Add(routine);
            routine.Listed = true;
        }
        routine.Resume(_time, _time.FrameCount);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var r in _running)
            if (r.Owner.GameObject == gameObject) r.Stop();
    }

    internal void Tick()
    {
        var count = _running.Count;
        if (_snapshot.Length < count) _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        var frame = _time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var routine = _snapshot[i];
            _snapshot[i] = null!;
            try
            {
                routine.Advance(_time, frame);
            }
            catch (Exception e)
            {
                routine.Stop();
                routine.Owner.Scene.Runtime?.ReportFault(routine.Owner, "timed step", e);
            }
        }
        _running.RemoveAll(static r =>
        {
            if (r.IsRunning) return false;
            r.Listed = false;
            return true;
        });
    }

    internal void Clear()
    {
        foreach (var r in _running) r.Listed = false;
        _running.Clear();
    }
}

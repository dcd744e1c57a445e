/*
 * Calls wait in _pending with a due time on the scaled game clock, so a time scale of 0 holds them
 * back. Tick first moves the due ones to _due, then runs them, so a callback may schedule or
 * cancel without upsetting either loop. Cancelling goes through RemoveWhere.
 */
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Time;

/// <summary>Delegates scheduled on a behaviour, called after a delay of scaled game time.</summary>
public sealed class DelayedCalls
{
    private readonly GameTime _time;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private long _lastId;

    internal DelayedCalls(GameTime time) => _time = time;

    public int Count => _pending.Count;

    internal DelayedCall Schedule(Behaviour owner, Action call, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(call);
        // Ids start at 1, so the default handle matches no scheduled call and can mean "any
        // handle" in RemoveWhere.
        var handle = new DelayedCall(++_lastId);
        _pending.Add(new Pending(owner, call, handle, _time.GameClock + Math.Max(0f, delaySeconds)));
        return handle;
    }

    /// <summary>
    /// Delegates are equal when target and method match, so a method group converted anew still
    /// finds its call.
    /// </summary>
    internal bool IsPending(Behaviour owner, Action call)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && p.Call.Equals(call)) return true;
        return false;
    }

    internal bool IsPending(DelayedCall handle)
    {
        foreach (var p in _pending)
            if (p.Handle == handle) return true;
        return false;
    }

    internal void Cancel(Behaviour owner, Action call) => RemoveWhere(owner, call, default);

    internal void Cancel(Behaviour owner, DelayedCall handle) => RemoveWhere(owner, null, handle);

    internal void CancelAll(Behaviour owner) => RemoveWhere(owner, null, default);

    // Called for every behaviour torn down, so it compacts in place rather than build a closure.
    private void RemoveWhere(Behaviour owner, Action? call, DelayedCall handle)
    {
        // Survivors slide down in order: removing A from A, B, A puts B at 0, and the last two
        // slots are cut.
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Owner == owner && (call is null || p.Call.Equals(call)) && (handle == default || p.Handle == handle)) continue;
            _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    internal void Tick()
    {
        if (_pending.Count == 0) return;
        // The slack absorbs rounding in the summed clock: a call due at 1.0 runs at 0.9999995
        // rather than a frame later.
        var now = _time.GameClock + 1e-6;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt > now) continue;
            _due.Add(_pending[i]);
            // Stepping back rechecks this index, where the next entry has just moved.
            _pending.RemoveAt(i--);
        }
        foreach (var due in _due)
        {
            // Checked just before each call, because an earlier one in this tick may have
            // destroyed the owner.
            if (due.Owner.Destroyed || due.Owner.GameObject.IsDestroyed) continue;
            try
            {
                due.Call();
            }
            catch (Exception e)
            {
                due.Owner.Scene.Runtime?.ReportFault(due.Owner, due.Call.Method.Name, e);
            }
        }
        _due.Clear();
    }

    internal void Clear() => _pending.Clear();

    private readonly record struct Pending(Behaviour Owner, Action Call, DelayedCall Handle, double DueAt);
}

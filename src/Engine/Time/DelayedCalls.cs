using System.Collections.Concurrent;
using System.Reflection;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Time;

/// <summary>Calls scheduled by operation name on a behaviour, after a delay of scaled game time.</summary>
public sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly GameTime _time;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();

    internal DelayedCalls(GameTime time) => _time = time;

    public int Count => _pending.Count;

    internal void Schedule(Behaviour owner, string methodName, float delaySeconds)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            owner.Runtime.Log.Write($"{owner.GetType().Name} has no operation {methodName} to call later");
            return;
        }
        _pending.Add(new Pending(owner, methodName, method, _time.GameClock + Math.Max(0f, delaySeconds)));
    }

    internal bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && p.Name == methodName) return true;
        return false;
    }

    internal void Cancel(Behaviour owner, string methodName) => RemoveOf(owner, methodName);

    internal void CancelAll(Behaviour owner) => RemoveOf(owner, null);

    // Called for every behaviour torn down, so it compacts in place rather than build a closure.
    private void RemoveOf(Behaviour owner, string? methodName)
    {
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Owner == owner && (methodName is null || p.Name == methodName)) continue;
            _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var now = _time.GameClock + 1e-6;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt > now) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i--);
        }
        foreach (var call in _due)
        {
            if (call.Owner.Destroyed || call.Owner.GameObject.IsDestroyed) continue;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                call.Owner.Scene.Runtime?.ReportFault(call.Owner, call.Name, e.InnerException ?? e);
            }
        }
        _due.Clear();
    }

    internal void Clear() => _pending.Clear();

    private readonly record struct Pending(Behaviour Owner, string Name, MethodInfo Method, double DueAt);
}

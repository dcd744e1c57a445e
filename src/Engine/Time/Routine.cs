using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Time;

/// <summary>A running timed step: an iterator of waits owned by a behaviour.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _current;
    private double _resumeAt;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>In the scheduler's list (a stopped step stays there until the end of the frame's pass).</summary>
    internal bool Listed { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Back to the steps' beginning, for a kept step started again.</summary>
    internal void Rewind()
    {
        _steps.Reset();
        _current = default;
        IsRunning = true;
    }

    /// <summary>Runs the next part if its wait is over; returns false once finished or stopped.</summary>
    internal bool Advance(GameTime time, long frame)
    {
        if (!IsRunning) return false;
        if (!IsDue(time, frame)) return true;
        return Resume(time, frame);
    }

    internal bool Resume(GameTime time, long frame)
    {
        if (!_steps.MoveNext())
        {
            IsRunning = false;
            return false;
        }
        _current = _steps.Current;
        _resumeAt = _current.WaitKind switch
        {
            Wait.Kind.Seconds => time.GameClock + _current.Amount,
            Wait.Kind.UnscaledSeconds => time.UnscaledClock + _current.Amount,
            _ => frame,
        };
        return IsRunning;
    }

    // Clocks are sums of float frame times; the tolerance keeps 0.1 s at 60 fps at six frames, not seven.
    private const double Tolerance = 1e-6;

    private bool IsDue(GameTime time, long frame) => _current.WaitKind switch
    {
        Wait.Kind.NextFrame => frame > (long)_resumeAt,
        Wait.Kind.Seconds => time.GameClock + Tolerance >= _resumeAt,
        Wait.Kind.UnscaledSeconds => time.UnscaledClock + Tolerance >= _resumeAt,
        _ => _current.Condition!(),
    };
}

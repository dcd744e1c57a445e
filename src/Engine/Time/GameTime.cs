namespace DeadCount.Engine.Time;

/// <summary>
/// The frame clock. The host hands in the real frame time; everything scaled is that time × TimeScale, so a
/// time scale of 0 stops the game clock and every scaled wait.
/// </summary>
public sealed class GameTime
{
    private const float SmoothingFactor = 0.2f;
    private float _timeScale = 1f;

    /// <summary>0 pauses, 1 is normal speed; negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled duration of this frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time, smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>The game-time clock in seconds: the sum of scaled frame times.</summary>
    public double GameClock { get; private set; }

    public double UnscaledClock { get; private set; }

    /// <summary>Frames completed since the runtime started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game clock as float, for formulas that want one.</summary>
    public float Seconds => (float)GameClock;

    public ClockState State => new(GameClock, UnscaledClock, DeltaTime, UnscaledDeltaTime, SmoothDeltaTime, _timeScale, FrameCount);

    public void Restore(in ClockState state)
    {
        GameClock = state.GameClock;
        UnscaledClock = state.UnscaledClock;
        DeltaTime = state.DeltaTime;
        UnscaledDeltaTime = state.UnscaledDeltaTime;
        SmoothDeltaTime = state.SmoothDeltaTime;
        TimeScale = state.TimeScale;
        FrameCount = state.FrameCount;
    }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
        GameClock += DeltaTime;
        UnscaledClock += unscaledDelta;
        FrameCount++;
    }
}

namespace DeadCount.Engine.Time;

/// <summary>Everything the frame clock holds, so a replay can start a scene at the very time it started then.</summary>
public readonly record struct ClockState(
    double GameClock, double UnscaledClock, float DeltaTime, float UnscaledDeltaTime, float SmoothDeltaTime, float TimeScale, long FrameCount);

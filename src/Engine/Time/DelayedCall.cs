namespace DeadCount.Engine.Time;

/// <summary>A call scheduled for later; cancels or asks after exactly that one call.</summary>
public readonly record struct DelayedCall(long Id);

using DeadCount.Engine.Interface;

namespace DeadCount.Game.Level.Interface;

/// <summary>One record of the completion panel: this run's value, the best, and the "NEW BEST" mark.</summary>
public sealed record RecordRow(UiText Run, UiText Best, UiText NewBest);

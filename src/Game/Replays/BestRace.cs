namespace DeadCount.Game.Replays;

/// <summary>A level's best run to race: its level and where its player went.</summary>
public sealed record BestRace(int Level, ReplayTrack Track);

namespace DeadCount.Game.Replays;

/// <summary>A level's best run to race: its level, where its player went, and its time as the record has it.</summary>
public sealed record BestRace(int Level, ReplayTrack Track, float Seconds);

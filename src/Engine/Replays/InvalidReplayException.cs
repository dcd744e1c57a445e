namespace DeadCount.Engine.Replays;

/// <summary>A file that is not a replay this game can play; the message says why, to finish "The replay cannot be played: ...".</summary>
public sealed class InvalidReplayException(string reason) : Exception(reason);

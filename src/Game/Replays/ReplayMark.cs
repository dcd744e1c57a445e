namespace DeadCount.Game.Replays;

/// <summary>A moment worth seeking to: the frame after which a zombie was down (a headshot when it was one).</summary>
public readonly record struct ReplayMark(int Frame, ReplayMarkKind Kind);

using DeadCount.Game.Content.Levels;

namespace DeadCount.Game.Level;

/// <summary>
/// One level's setup and goal, as its data file gives it: the environments switched on (1..3, in order), the
/// time limit, the counter's first target, the lines logged after the player is placed, the kills that complete
/// it, where it is played (<see cref="Layout"/>), its briefing and its stretch goal.
/// </summary>
public sealed record LevelRow(int Number, int[] Environments, float TimeLimit, int InitialTarget, string[] LogLines, int KillThreshold)
{
    public required LevelLayout Layout { get; init; }

    /// <summary>The briefing's text, or null where the level keeps the label's own.</summary>
    public string? Briefing { get; init; }

    public StarGoal Goal { get; init; } = StarGoal.Accuracy(70);

    /// <summary>A custom level's name; empty for the game's own.</summary>
    public string Name { get; init; } = "";

    /// <summary>Changes whenever any value of the level's data does (see LevelFile.Fingerprint).</summary>
    public string Fingerprint { get; init; } = "";

    /// <summary>Start point and zombie group objects carry the level number: RL7, L7.</summary>
    public string StartPoint => "RL" + Number;

    public string Group => "L" + Number;
}

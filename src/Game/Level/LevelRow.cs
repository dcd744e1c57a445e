namespace DeadCount.Game.Level;

/// <summary>
/// One level's setup and goal: the environments switched on (1..3, in order), the time limit, the counter's
/// first target, the lines logged after the player is placed, and the kills that complete it.
/// </summary>
public sealed record LevelRow(int Number, int[] Environments, float TimeLimit, int InitialTarget, string[] LogLines, int KillThreshold)
{
    /// <summary>Start point and zombie group objects carry the level number: RL7, L7.</summary>
    public string StartPoint => "RL" + Number;

    public string Group => "L" + Number;
}

using System.Globalization;

namespace DeadCount.Game.Playtest;

/// <summary>How one level went for the bot: won or lost, the seconds of the level's clock it took, and what it earned.</summary>
public sealed record LevelResult(int Level, bool Won, float Seconds, float TimeLimit, int Kills, int Headshots, int Coins)
{
    /// <summary>Share of the time limit left when the level was won (0 when lost).</summary>
    public float TimeLeftShare => Won && TimeLimit > 0f ? 1f - Seconds / TimeLimit : 0f;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")} in {Seconds:0.0} s, {Kills} kills, {Headshots} headshots, +{Coins} coins");
}

using System.Globalization;

namespace DeadCount.Game.Playtest;

/// <summary>
/// How one level went for the bot: won or lost, the seconds of the level's clock it took, what it earned, and
/// for a win its stars and its share of gun shots on target, and the coins it spent on grenades in play.
/// </summary>
public sealed record LevelResult(int Level, bool Won, float Seconds, float TimeLimit, int Kills, int Headshots, int Coins, int Stars = 0, float Accuracy = 0f, int InPlaySpent = 0)
{
    /// <summary>Share of the time limit left when the level was won (0 when lost).</summary>
    public float TimeLeftShare => Won && TimeLimit > 0f ? 1f - Seconds / TimeLimit : 0f;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")} in {Seconds:0.0} s, {Kills} kills, {Headshots} headshots, +{Coins} coins");

    /// <summary>The stars line that follows a level's line: "level 3 stars: 2 of 3, 45 s left, 61% accuracy, 40% headshots".</summary>
    public string StarsLine() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} stars: {Stars} of {Game.Level.Stars.Most}, {TimeLimit - Seconds:0} s left, {Accuracy:0%} accuracy, {(Kills > 0 ? (float)Headshots / Kills : 0f):0%} headshots");
}

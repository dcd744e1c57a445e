using System.Globalization;

namespace DeadCount.Game.Replays;

/// <summary>
/// How a recorded level stood when it ended (or when the recording stopped): won, lost or left, and the kills,
/// headshots, coins earned and time left that a replay must reach again.
/// </summary>
public readonly record struct LevelOutcome(string Ending, int Kills, int Headshots, int Coins, float TimeLeft)
{
    public const string Won = "won", Lost = "lost", Left = "left", Quit = "quit", Crashed = "crashed", Unfinished = "unfinished";

    public IReadOnlyDictionary<string, string> ToFacts() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ending"] = Ending,
        ["kills"] = Kills.ToString(CultureInfo.InvariantCulture),
        ["headshots"] = Headshots.ToString(CultureInfo.InvariantCulture),
        ["coins"] = Coins.ToString(CultureInfo.InvariantCulture),
        ["time left"] = TimeLeft.ToString("R", CultureInfo.InvariantCulture),
    };

    /// <summary>The outcome a replay file states; null when it states none it can be checked against.</summary>
    public static LevelOutcome? From(IReadOnlyDictionary<string, string> facts)
    {
        if (!facts.TryGetValue("ending", out var ending)) return null;
        return Number("kills", out var kills) && Number("headshots", out var headshots) && Number("coins", out var coins)
               && facts.TryGetValue("time left", out var t) && float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var timeLeft)
            ? new LevelOutcome(ending, kills, headshots, coins, timeLeft)
            : null;

        bool Number(string key, out int value)
        {
            value = 0;
            return facts.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
        }
    }

    /// <summary>What differs from another outcome, one phrase per item; empty when they agree.</summary>
    public List<string> Differences(LevelOutcome other)
    {
        var list = new List<string>();
        if (Ending != other.Ending) list.Add($"ending {Ending} against {other.Ending}");
        if (Kills != other.Kills) list.Add($"kills {Kills} against {other.Kills}");
        if (Headshots != other.Headshots) list.Add($"headshots {Headshots} against {other.Headshots}");
        if (Coins != other.Coins) list.Add($"coins {Coins} against {other.Coins}");
        if (BitConverter.SingleToInt32Bits(TimeLeft) != BitConverter.SingleToInt32Bits(other.TimeLeft))
            list.Add(string.Create(CultureInfo.InvariantCulture, $"time left {TimeLeft:0.000} s against {other.TimeLeft:0.000} s"));
        return list;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Ending}: {Kills} kills, {Headshots} headshots, {Coins:+0;-0;0} coins, {TimeLeft:0.0} s left");
}

using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Playtest;

/// <summary>
/// The playtest command: "--autoplay 1-20" (or one level, "--autoplay 7") plays the levels in order with the
/// bot on a fresh game with the starting MP5, stocking health kits and grenades from its coins before each level,
/// writes one line per level and then how many were won. "--autoplay FILE" plays a custom level file the same way.
/// </summary>
public static class Autoplay
{
    /// <summary>Parses "N" or "N-M" within 1..20; null with a reason for anything else.</summary>
    public static (int First, int Last)? ParseRange(string? text, out string? problem)
    {
        problem = null;
        var parts = (text ?? "").Split('-');
        if (parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            && LevelTable.IsLevel(first) && LevelTable.IsLevel(last) && first <= last)
            return (first, last);
        problem = $"--{GameFlags.Autoplay.Name} wants a level or a range of levels between {LevelTable.First} and {LevelTable.Last}, such as 1-20; '{text}' is not one";
        return null;
    }

    /// <summary>
    /// Plays the levels on the runtime (which should hold a store of its own) and reports each to the log and to
    /// <paramref name="print"/>; 0 when every level was won.
    /// </summary>
    public static int Run(GameRuntime runtime, string? range, Action<string>? print = null)
    {
        void Report(string line)
        {
            runtime.Log.Write(line);
            print?.Invoke(line);
        }
        if (ParseRange(range, out var problem) is not { } levels)
        {
            if (IsLevelFile(range)) return PlayFile(runtime, range!, Report);
            runtime.Log.Error(problem!);
            return 2;
        }
        var results = Play(runtime, levels.First, levels.Last, Report);
        return results.TrueForAll(r => r.Won) ? 0 : 1;
    }

    /// <summary>What --autoplay takes besides a range: a level file that is there.</summary>
    public static bool IsLevelFile(string? text) => text is { Length: > 0 } && File.Exists(text);

    /// <summary>Plays a custom level file once from a new player's store; 2 when the file has a problem (each is reported).</summary>
    public static int PlayFile(GameRuntime runtime, string path, Action<string> report)
    {
        var level = GameServices.Of(runtime).CustomLevels.Add(path);
        if (level.Row is not { } row)
        {
            foreach (var p in level.Check.Problems) report($"{path}: {p}");
            return 2;
        }
        report(string.Create(CultureInfo.InvariantCulture, $"custom level '{row.Name}' ({level.FileName}) plays as level {row.Number}"));
        var results = Play(runtime, row.Number, row.Number, report);
        return results.TrueForAll(r => r.Won) ? 0 : 1;
    }

    public static List<LevelResult> Play(GameRuntime runtime, int first, int last, Action<string> report)
    {
        Playtest.NewPlayer(PlayerProgress.Of(runtime));
        var playtest = new Playtest(runtime);
        var results = new List<LevelResult>();
        for (var level = first; level <= last && !runtime.QuitRequested; level++)
        {
            Playtest.Stock(PlayerProgress.Of(runtime));
            var result = playtest.Play(level);
            results.Add(result);
            report(result.ToString());
            if (result.Won) report(result.StarsLine());
        }
        report(string.Create(CultureInfo.InvariantCulture, $"{results.Count(r => r.Won)} of {results.Count} levels won"));
        return results;
    }
}

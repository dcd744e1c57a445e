using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Playtest;

/// <summary>
/// The playtest command: "--autoplay 1-20" (or one level, "--autoplay 7") plays the levels in order with the
/// bot on a fresh game with the starting MP5, stocking health kits and grenades from its coins before each level,
/// writes one line per level and then how many were won.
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
        if (ParseRange(range, out var problem) is not { } levels)
        {
            runtime.Log.Error(problem!);
            return 2;
        }
        var results = Play(runtime, levels.First, levels.Last, line =>
        {
            runtime.Log.Write(line);
            print?.Invoke(line);
        });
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

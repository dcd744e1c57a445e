/*
 * Reads a whole set of levels from text and returns the rows that passed, gathering problems
 * instead of stopping at the first bad level. Text that cannot be read as a set ends it at once
 * with one problem.
 */
namespace DeadCount.Game.Level.Data;

/// <summary>The game's own levels: the file's version, then each level checked as any level is, numbered in order.</summary>
public static class LevelSetReader
{
    public static List<LevelRow> Read(string text, List<string> problems)
    {
        var rows = new List<LevelRow>();
        if (LevelFile.ReadSet(text, out var problem) is not { } set)
        {
            problems.Add(problem!);
            return rows;
        }
        if (set.Version != LevelFile.Version) problems.Add($"version: {Shown(set.Version)} is not a version this game reads ({LevelFile.Version})");
        var levels = set.Levels ?? [];
        // A wrong count or version is reported, yet the levels present are still checked.
        if (levels.Length != LevelTable.Last) problems.Add($"levels: {levels.Length} levels, not {LevelTable.Last}");
        for (var i = 0; i < levels.Length; i++)
        {
            var number = i + 1;
            // A list per level lets its problems be prefixed with its number and keeps earlier
            // levels' faults from rejecting this row.
            var own = new List<string>();
            if (levels[i].Number != number) own.Add($"number: {Shown(levels[i].Number)}, where level {number} belongs");
            var row = LevelRowReader.Read(levels[i], number, own);
            problems.AddRange(own.Select(p => $"level {number}: {p}"));
            // A rejected level leaves no gap: if level 3 fails, level 4 sits at index 2.
            if (row is not null && own.Count == 0) rows.Add(row);
        }
        return rows;
    }

    private static string Shown(int? value) => value?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "missing";
}

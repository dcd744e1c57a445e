using DeadCount.Engine.Storage;

namespace DeadCount.Game.Level.Data;

/// <summary>
/// "--check-level FILE": every problem of a custom level file, one a line; exit code 0 when it has none, 1 when it
/// has any, 2 when the file cannot be read at all.
/// </summary>
public static class LevelCheckCommand
{
    public static int Run(string path, Action<string> print, Action<string> error)
    {
        if (SmallFile.TryReadText(path, LevelFile.MaxBytes, out var text, out var problem) is not SmallFileRead.Read and var read)
        {
            error($"{path}: {(read == SmallFileRead.Missing ? "no such file" : problem)}");
            return 2;
        }
        var check = LevelCheck.Of(text, CustomLevelNumbers.First, new LevelGeometry());
        foreach (var p in check.Problems) print($"{path}: {p}");
        if (check.Problems.Count > 0) return 1;
        print(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path}: no problems; '{check.Row!.Name}' on the {EnvironmentNames.Of(check.Row.Layout.Environment)}, {check.Row.Layout.Zombies.Length} zombies, {check.Row.KillThreshold} to kill in {check.Row.TimeLimit} s"));
        return 0;
    }
}

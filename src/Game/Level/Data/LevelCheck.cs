namespace DeadCount.Game.Level.Data;

/// <summary>
/// A custom level file read and checked whole: every problem in the order found (syntax first, then each
/// field, then the points against the environment), and the row when there is none.
/// </summary>
public sealed record LevelCheck(LevelRow? Row, IReadOnlyList<string> Problems)
{
    public string? FirstProblem => Problems.Count > 0 ? Problems[0] : null;

    /// <summary>Checks a custom level's text; <paramref name="number"/> is the number it will play under.</summary>
    public static LevelCheck Of(string text, int number, LevelGeometry geometry)
    {
        var problems = new List<string>();
        if (LevelFile.ReadLevel(text, out var problem) is not { } data)
        {
            problems.Add(problem!);
            return new LevelCheck(null, problems);
        }
        if (data.Version != LevelFile.Version)
            problems.Add(data.Version is { } v ? $"version: {v} is not a version this game reads ({LevelFile.Version})" : $"version: missing ({LevelFile.Version})");
        if (string.IsNullOrWhiteSpace(data.Name)) problems.Add("name: missing");
        else if (data.Name.Length > LevelRowReader.MaxNameLength) problems.Add($"name: longer than {LevelRowReader.MaxNameLength} characters");
        if (data.Number is not null) problems.Add("number: only the game's own levels have a number");
        var row = LevelRowReader.Read(data, number, problems);
        // A level's points are checked against its environment only once the environment itself is known.
        if (row is not null) geometry.Check(row, problems);
        return new LevelCheck(problems.Count == 0 ? row : null, problems);
    }
}

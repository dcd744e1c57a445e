using DeadCount.Game.Level.Data;

namespace DeadCount.Game.Level.Custom;

/// <summary>
/// One file of the custom levels folder: the number it plays under this run, the name its records are kept by
/// (the file's name, so an edited level keeps its record) and what checking it found.
/// </summary>
public sealed record CustomLevel(string FileName, int Number, LevelCheck Check)
{
    public LevelRow? Row => Check.Row;

    /// <summary>What the Custom page shows: the level's name, or the file's name and its first problem.</summary>
    public string Title => Row is { } row ? row.Name : FileName;

    /// <summary>The part of a record's store keys that stands for this level: "Custom:mine.json".</summary>
    public string RecordId => "Custom:" + FileName;
}

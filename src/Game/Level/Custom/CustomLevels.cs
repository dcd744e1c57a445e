using DeadCount.Engine.Storage;
using DeadCount.Game.Level.Data;

namespace DeadCount.Game.Level.Custom;

/// <summary>
/// The player's own levels: every *.json file in the levels folder of the data folder, in name order, read once when
/// first asked for. A file that cannot be read or has a problem is listed with its first problem and never played;
/// nothing here throws, whatever the folder holds. <see cref="Playing"/> is the custom level chosen to play next.
/// </summary>
public sealed class CustomLevels
{
    public const string FolderName = "levels";

    private readonly LevelGeometry _geometry = new();
    private readonly List<CustomLevel> _added = [];
    private List<CustomLevel>? _listed;
    private IReadOnlyList<(string FileName, string Text)>? _given;

    /// <summary>The folder read, or null for none (a test's or a tool's game without a data folder).</summary>
    public string? Folder { get; set; }

    /// <summary>The custom level to set up when the gameplay scene loads next; null plays the stored level.</summary>
    public int? Playing { get; set; }

    public IReadOnlyList<CustomLevel> All => _listed ??= List();

    /// <summary>The row of a custom level's number, if it is one that can be played.</summary>
    public LevelRow? Find(int number) => All.FirstOrDefault(l => l.Number == number)?.Row ?? _added.FirstOrDefault(l => l.Number == number)?.Row;

    public CustomLevel? Of(int number) => All.FirstOrDefault(l => l.Number == number) ?? _added.FirstOrDefault(l => l.Number == number);

    /// <summary>Reads one file from anywhere (the bot's --autoplay FILE); it plays under a number after the folder's.</summary>
    public CustomLevel Add(string path)
    {
        var level = Read(path, CustomLevelNumbers.First + All.Count + _added.Count);
        _added.Add(level);
        return level;
    }

    /// <summary>Lists these files instead of the folder's (the screenshot tour, which has no data folder).</summary>
    public void ListInstead(IReadOnlyList<(string FileName, string Text)> files)
    {
        _given = files;
        _listed = null;
    }

    /// <summary>Reads the folder again on next use (after the player adds a file).</summary>
    public void Refresh() => _listed = null;

    private List<CustomLevel> List()
    {
        var levels = new List<CustomLevel>();
        if (_given is not null)
        {
            foreach (var (name, text) in _given)
                levels.Add(new CustomLevel(name, CustomLevelNumbers.First + levels.Count, LevelCheck.Of(text, CustomLevelNumbers.First + levels.Count, _geometry)));
            return levels;
        }
        if (Folder is null || !Directory.Exists(Folder)) return levels;
        string[] files;
        try
        {
            files = Directory.GetFiles(Folder, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return levels;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files.Take(CustomLevelNumbers.Most))
            levels.Add(Read(file, CustomLevelNumbers.First + levels.Count));
        return levels;
    }

    private CustomLevel Read(string path, int number)
    {
        var name = Path.GetFileName(path);
        var read = SmallFile.TryReadText(path, LevelFile.MaxBytes, out var text, out var problem);
        if (read != SmallFileRead.Read)
            return new CustomLevel(name, number, new LevelCheck(null, [read == SmallFileRead.Missing ? "no such file" : "the file " + problem]));
        return new CustomLevel(name, number, LevelCheck.Of(text, number, _geometry));
    }
}

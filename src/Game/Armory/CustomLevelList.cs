using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Custom;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Armory;

/// <summary>
/// The Custom page's rows: each time the page comes up the levels folder is read again and a page of its files
/// shown, a level by its name and its best stars, a bad file by its name and its first problem (and it does not start).
/// </summary>
public sealed class CustomLevelList : Behaviour
{
    public const int Rows = 6;

    private readonly List<(UiButton Button, UiText Title, UiText Detail)> _rows = [];
    private int _first;

    public GunSelection? Shop { get; init; }
    public UiText? Hint { get; init; }
    public GameObject? More { get; init; }

    public void AddRow(UiButton button, UiText title, UiText detail)
    {
        var row = _rows.Count;
        button.AddListener(() => Choose(row));
        _rows.Add((button, title, detail));
    }

    /// <summary>The next page of files, back to the first after the last.</summary>
    public void NextPage()
    {
        _first += Rows;
        if (_first >= Levels.All.Count) _first = 0;
        Show();
    }

    private CustomLevels Levels => GameServices.Of(Runtime).CustomLevels;

    protected override void OnEnabled()
    {
        Levels.Refresh();
        _first = 0;
        Show();
    }

    private void Show()
    {
        var all = Levels.All;
        var records = PlayerProgress.Of(Runtime).Records;
        for (var r = 0; r < _rows.Count; r++)
        {
            var (button, title, detail) = _rows[r];
            var i = _first + r;
            button.GameObject.SetActive(i < all.Count);
            if (i >= all.Count) continue;
            var level = all[i];
            title.Text = level.Title;
            detail.Text = level.Row is { } row
                ? string.Create(CultureInfo.InvariantCulture, $"{Stars.Text(records.Best(level.RecordId).Record.Stars)}   {Level.Data.EnvironmentNames.Of(row.Layout.Environment)}, {row.KillThreshold} kills in {row.TimeLimit:0} s")
                : level.Check.FirstProblem ?? "";
            // A file that does not play is greyed, its problem in plain text that reads on grey.
            detail.Color = level.Row is null ? Interface.Palette.Text : Interface.Palette.Gold;
            button.GameObject.GetComponent<UiImage>()!.Color = level.Row is null ? Interface.Palette.CardLight : Interface.Palette.Blood;
        }
        More?.SetActive(all.Count > Rows);
        Hint?.Text = all.Count == 0
            ? $"No custom levels yet: put level files (.json) in {Levels.Folder ?? "the levels folder of the data folder"}; README shows how to make one."
            : string.Create(CultureInfo.InvariantCulture, $"{all.Count} level files{(Levels.Folder is { } folder ? " in " + folder : "")}. Custom levels earn no coins and open nothing; their records are their own.");
    }

    private void Choose(int row)
    {
        var all = Levels.All;
        if (_first + row < all.Count && all[_first + row] is { Row: not null } level) Shop?.SelectCustomLevel(level.Number);
    }
}

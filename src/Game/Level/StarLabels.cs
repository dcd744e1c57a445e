using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Labels that show the stars earned, each time their panel comes up: one level's three marks (the level select)
/// or the total over every level (the menu).
/// </summary>
public sealed class StarLabels : Behaviour
{
    private readonly List<(UiText Label, int Level)> _labels = new();

    public void AddLevel(UiText label, int level) => _labels.Add((label, level));

    public void AddTotal(UiText label) => _labels.Add((label, 0));

    protected override void OnEnabled()
    {
        var records = PlayerProgress.Of(Runtime).Records;
        foreach (var (label, level) in _labels)
            label.Text = level == 0 ? Total(records.TotalStars, records.Levels * Stars.Most) : Stars.Text(records.Of(level).Stars);
    }

    /// <summary>"★ 23 / 60".</summary>
    public static string Total(int stars, int most) =>
        string.Create(CultureInfo.InvariantCulture, $"{Stars.Full} {stars} / {most}");
}

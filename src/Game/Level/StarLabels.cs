using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Labels that show the stars earned, each time their panel comes up: one level's best three marks and the
/// difficulty they were won on (the level select), or the total of the bests over every level (the menu).
/// </summary>
public sealed class StarLabels : Behaviour
{
    private readonly List<(UiText Label, UiText? WonOn, int Level)> _labels = new();

    public void AddLevel(UiText label, UiText wonOn, int level) => _labels.Add((label, wonOn, level));

    public void AddTotal(UiText label) => _labels.Add((label, null, 0));

    protected override void OnEnabled()
    {
        var records = PlayerProgress.Of(Runtime).Records;
        foreach (var (label, wonOn, level) in _labels)
        {
            if (level == 0)
            {
                label.Text = Total(records.TotalStars, records.Levels * Stars.Most);
                continue;
            }
            var (best, on) = records.Best(level);
            label.Text = Stars.Text(best.Stars);
            wonOn?.Text = best.Exists ? DifficultyTexts.Name(on) : "";
        }
    }

    /// <summary>"★ 23 / 60".</summary>
    public static string Total(int stars, int most) =>
        string.Create(CultureInfo.InvariantCulture, $"{Stars.Full} {stars} / {most}");
}

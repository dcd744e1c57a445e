using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level;

/// <summary>The in-play kill counter's label: kills, "/", target, no spaces, shown whenever a count changes.</summary>
public sealed class KillCounterText
{
    private readonly UiText? _label;

    // Every count's text up to the target, made when the target is set, so a kill in play allocates nothing.
    private string[] _texts = [];
    private int _textsTarget = -1;

    /// <summary>The label is the counter object's first child.</summary>
    public KillCounterText(GameObject counter) =>
        _label = counter.Transform.ChildCount > 0 ? counter.Transform.GetChild(0).GameObject.GetComponent<UiText>() : null;

    public void Show(LevelCounters counters)
    {
        if (_label is null) return;
        var target = counters.TotalEnemies;
        if (_textsTarget != target)
        {
            _textsTarget = target;
            _texts = new string[Math.Max(0, target) + 1];
            for (var i = 0; i < _texts.Length; i++) _texts[i] = Text(i, target);
        }
        var kills = counters.DeathCount;
        _label.Text = kills >= 0 && kills < _texts.Length ? _texts[kills] : Text(kills, target);
    }

    private static string Text(int kills, int target) =>
        kills.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
}

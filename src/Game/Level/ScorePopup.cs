using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level;

/// <summary>
/// A score popup: when switched on it reads "+1", counts up to its target over <see cref="Duration"/> seconds
/// of game time and switches its own object off after a while. The label depends only on the time since it
/// was switched on.
/// </summary>
public abstract class ScorePopup : Behaviour, IFrameUpdate
{
    public int Score;
    public int ScoreTo;
    public float Lerp;
    public float Duration { get; init; } = 0.6f;
    public UiText? Points { get; init; }

    private readonly string[] _labels;
    private readonly Action _hide;

    /// <summary>Labels made with the level, so neither the first popup nor counting allocates in play.</summary>
    protected ScorePopup(int target)
    {
        Target = target;
        _hide = Hide;
        _labels = new string[target + 1];
        for (var n = 0; n <= target; n++) _labels[n] = "+" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The value counted up to.</summary>
    protected int Target { get; }

    /// <summary>Seconds of game time after which the popup hides itself.</summary>
    protected abstract float HideAfter { get; }

    protected override void OnEnabled()
    {
        Score = 1;
        ScoreTo = Target;
        Lerp = 0f;
        Show(Score);
        // Switching the popup on again restarts it, so an older hide must not cut the new one short.
        CancelCall(_hide);
        CallLater(_hide, HideAfter);
    }

    public void OnUpdate() => StartAnimatingPoints();

    /// <summary>One frame of the count.</summary>
    public void StartAnimatingPoints()
    {
        Score = 1;
        ScoreTo = Target;
        Lerp += Time.DeltaTime / Duration;
        var t = Math.Clamp(Lerp, 0f, 1f);
        Score = (int)(Score + (ScoreTo - Score) * t);
        Show(Score);
    }

    public void Hide() => GameObject.SetActive(false);

    private void Show(int value)
    {
        if (Points is null) return;
        var label = value >= 0 && value < _labels.Length ? _labels[value] : "+" + value.ToString(CultureInfo.InvariantCulture);
        if (!ReferenceEquals(Points.Text, label)) Points.Text = label;
    }
}

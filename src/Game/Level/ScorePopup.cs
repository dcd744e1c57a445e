using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level;

/// <summary>
/// A score popup: when switched on it reads "+1", counts up to its target over <see cref="duration"/> seconds
/// of game time and switches its own object off after a while. The label depends only on the time since it
/// was switched on.
/// </summary>
public abstract class ScorePopup : Behaviour, IFrameUpdate
{
    public int score;
    public int scoreTo;
    public float lerp;
    public float duration = 0.6f;
    public UiText? points;

    private string[] _labels = [];

    /// <summary>The value counted up to.</summary>
    protected abstract int Target { get; }

    /// <summary>Seconds of game time after which the popup hides itself.</summary>
    protected abstract float HideAfter { get; }

    protected override void OnCreated()
    {
        // Labels made once, so counting allocates nothing per frame.
        _labels = new string[Target + 1];
        for (var n = 0; n <= Target; n++) _labels[n] = "+" + n.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnabled()
    {
        score = 1;
        scoreTo = Target;
        lerp = 0f;
        Show(score);
        // Switching the popup on again restarts it, so an older hide must not cut the new one short.
        CancelInvoke(nameof(hide));
        Invoke(nameof(hide), HideAfter);
    }

    public void OnUpdate() => startAnimatePoints();

    /// <summary>One frame of the count.</summary>
    public void startAnimatePoints()
    {
        score = 1;
        scoreTo = Target;
        lerp += Time.DeltaTime / duration;
        var t = Math.Clamp(lerp, 0f, 1f);
        score = (int)(score + (scoreTo - score) * t);
        Show(score);
    }

    public void hide() => GameObject.SetActive(false);

    private void Show(int value)
    {
        if (points is null) return;
        var label = value >= 0 && value < _labels.Length ? _labels[value] : "+" + value.ToString(CultureInfo.InvariantCulture);
        if (!ReferenceEquals(points.Text, label)) points.Text = label;
    }
}

using System.Globalization;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// How much of the window's resolution the 3D view is drawn at (0.5..1; the interface is always drawn at
/// full size): a fixed share, or automatic, stepping down when frames miss the frame budget and back up
/// once they have kept it for a while.
/// </summary>
public sealed class RenderScale
{
    public const string Setting = "render-scale";
    public const float Lowest = 0.5f;
    private const float Step = 0.05f;
    private const float MissBy = 1.08f;
    private const double SlowSeconds = 0.5, SteadySeconds = 3.0, LongestWait = 48.0;

    private double _slow, _steady, _upWait = SteadySeconds;

    private RenderScale(float value, bool automatic)
    {
        Value = value;
        Automatic = automatic;
    }

    /// <summary>The share of each side of the window the view is drawn at.</summary>
    public float Value { get; private set; }

    public bool Automatic { get; }

    public static RenderScale Full => new(1f, false);

    /// <summary>"50".."100" (percent) or "auto"; null with the reason for anything else.</summary>
    public static RenderScale? Parse(string? text, out string? problem)
    {
        problem = null;
        if (text is null) return Full;
        if (text.Equals("auto", StringComparison.OrdinalIgnoreCase)) return new RenderScale(1f, true);
        if (int.TryParse(text.TrimEnd('%'), NumberStyles.None, CultureInfo.InvariantCulture, out var percent) && percent is >= 50 and <= 100)
            return new RenderScale(percent / 100f, false);
        problem = $"--{Setting} wants a percentage from 50 to 100 or 'auto'; '{text}' is not one";
        return null;
    }

    /// <summary>Feeds one frame's time against the budget (seconds per frame at the frame cap); only the automatic scale moves.</summary>
    public void Observe(double frameSeconds, double budgetSeconds)
    {
        if (!Automatic || budgetSeconds <= 0) return;
        if (frameSeconds > budgetSeconds * MissBy)
        {
            _steady = 0;
            _slow += frameSeconds;
            if (_slow < SlowSeconds) return;
            _slow = 0;
            Value = MathF.Max(Lowest, Value - Step);
            // Each step that had to come back down makes the next try at a larger view wait longer.
            _upWait = Math.Min(LongestWait, _upWait * 2);
            return;
        }
        _slow = Math.Max(0, _slow - frameSeconds);
        _steady += frameSeconds;
        if (_steady < _upWait || Value >= 1f) return;
        _steady = 0;
        Value = MathF.Min(1f, Value + Step);
    }

    /// <summary>The view's size for a window side.</summary>
    public int Apply(int side) => Math.Max(1, (int)MathF.Round(side * Value));
}

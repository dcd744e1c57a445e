using DeadCount.Game.Preferences;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// How much of the window's resolution the 3D view is drawn at (0.5..1; the interface is always drawn at
/// full size): the share the display setting names, or, set to automatic, a share that steps down while
/// frames miss the frame budget and back up once they have kept it for a while. Left as nobody chose it,
/// it is full size on a graphics card and automatic from 75 % up on a software renderer, where every pixel
/// costs processor time.
/// </summary>
public sealed class RenderScale
{
    public const float Lowest = DisplaySettings.MinRenderScale / 100f;
    public const float SuitedLowest = DisplaySettings.SuitedSoftwareFloor / 100f;
    private const float Step = 0.05f;
    private const float MissBy = 1.08f;
    private const double SlowSeconds = 0.5, SteadySeconds = 3.0, LongestWait = 48.0;

    private double _slow, _steady, _upWait = SteadySeconds;
    private float _lowest = Lowest;

    /// <summary>The share of each side of the window the view is drawn at.</summary>
    public float Value { get; private set; } = 1f;

    public bool Automatic { get; private set; }

    /// <summary>Takes the display setting (percent, automatic, or the suited default); cheap to call every frame.</summary>
    public void Follow(int setting, bool softwareRenderer = false)
    {
        var suited = setting == DisplaySettings.SuitedRenderScale;
        if (suited) setting = softwareRenderer ? DisplaySettings.AutoRenderScale : 100;
        if (setting != DisplaySettings.AutoRenderScale)
        {
            Automatic = false;
            Value = Math.Clamp(setting, DisplaySettings.MinRenderScale, 100) / 100f;
            return;
        }
        _lowest = suited ? SuitedLowest : Lowest;
        Value = MathF.Max(Value, _lowest);
        if (Automatic) return;
        Automatic = true;
        _slow = _steady = 0;
        _upWait = SteadySeconds;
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
            Value = MathF.Max(_lowest, Value - Step);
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

/*
 * Counts its own updates against the unscaled clock and, once half a second has passed, turns them
 * into a rate, rewriting the label only when the rounded number changes.
 */
using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>Frames per second over the last half second of real time, in a corner, while the player's choice says so.</summary>
public sealed class FrameRateCounter : Behaviour, IFrameUpdate
{
    private const double Window = 0.5;

    public UiText? Label { get; init; }

    private double _since;
    private int _frames;
    private int _shown = -1;

    public int FramesPerSecond { get; private set; }

    public void OnUpdate()
    {
        if (Label is null) return;
        var on = GameSettings.Of(Runtime).Display.ShowFrameRate;
        if (Label.GameObject.ActiveSelf != on) Label.GameObject.SetActive(on);
        // Counted even while the label is hidden, so its text is already current when switched on.
        _frames++;
        var now = Time.UnscaledClock;
        if (now - _since < Window) return;
        // Divides by the time really elapsed, not by Window: 31 frames in 0.52 s give 59.6, shown
        // as 60.
        FramesPerSecond = (int)Math.Round(_frames / (now - _since));
        _frames = 0;
        _since = now;
        if (FramesPerSecond == _shown) return;
        _shown = FramesPerSecond;
        Label.Text = FramesPerSecond.ToString(CultureInfo.InvariantCulture) + " FPS";
    }
}

/*
 * Plays a rewarded video as a timed progress bar with a countdown, and calls the watcher's
 * callback when the time is up. Build creates the parts, stamps the start time and refreshes once;
 * after that OnUpdate refreshes each frame. Progress is worked out from the layer's clock rather
 * than summed per frame, so uneven frames do not change the length. Closing goes through the layer
 * and never touches the callback.
 */
using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Ads;

/// <summary>
/// A rewarded video: a progress bar runs for the configured length in unscaled time; reaching the end is
/// reported once. It can be closed at any moment, but closing before the end earns nothing.
/// </summary>
public sealed class RewardedVideoView : Behaviour, IFrameUpdate
{
    public const string ObjectName = "RewardedVideo";
    public const string Earned = "Reward earned";

    private AdLayer _layer = null!;
    private UiImage _fill = null!;
    private UiText _countdown = null!;
    private Action? _watched;
    private double _startedAt;
    private double _length;
    /// <summary>
    /// No countdown value is negative, so the first refresh always writes the text.
    /// </summary>
    private int _secondsShown = -1;

    public bool Finished { get; private set; }

    internal static GameObject Build(AdLayer layer, GameObject parent, SimulatedNetwork network, HouseAd ad, double length, Action? watched)
    {
        var root = AdArt.FullScreen(parent, ObjectName, network, ad);
        var track = AdArt.Panel(root, "Progress", new Color(0.25f, 0.25f, 0.25f));
        track.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(940f, 16f));
        var fill = AdArt.Panel(track, "Fill", AdArt.Ink);
        fill.GetComponent<UiRect>()!.Stretch();
        var image = fill.GetComponent<UiImage>()!;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var countdown = AdArt.Text(root, "Countdown", "", 24f, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(600f, 36f));
        var close = AdArt.Button(root, "Close", "Close", new Vector2(1f, 0f), new Vector2(-24f, 20f));
        var view = new RewardedVideoView { _layer = layer, _fill = image, _countdown = countdown, _watched = watched, _startedAt = layer.Clock, _length = length };
        root.AddComponent(view);
        close.AddListener(view.Close);
        root.AddComponent<UiBack>().Action = view.Close;
        // Fills in the countdown at once, so the view does not appear with the blank text it was
        // built with.
        view.Refresh();
        return root;
    }

    /// <summary>Closes the video; before the end nothing is paid.</summary>
    public void Close() => _layer.CloseFullScreen(GameObject);

    public void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Finished) return;
        var elapsed = _layer.Clock - _startedAt;
        _fill.FillAmount = (float)(elapsed / _length);
        if (elapsed + 1e-9 >= _length)
        {
            // Set before the callback runs, so a refresh made from inside it returns early and the
            // reward is reported once.
            Finished = true;
            _countdown.Text = Earned;
            _watched?.Invoke();
            return;
        }
        // Rounds up, so with a length of 15 the text starts at 15 and still reads 1 at 14.2
        // seconds. Taking off the tolerance keeps a rounding error just above 10 from reading as
        // 11.
        var left = (int)Math.Ceiling(_length - elapsed - 1e-9);
        // The text is rewritten only when the whole second changes, while the bar above moves on
        // every refresh.
        if (left == _secondsShown) return;
        _secondsShown = left;
        _countdown.Text = string.Create(CultureInfo.InvariantCulture, $"Reward in {left} s");
    }
}

using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// A short card of the controls for the device in use, over whatever is beneath it. It comes up at each level
/// start, over the briefing, until the player dismisses it once with its button (or Escape, pad B); the pause
/// panel's Controls button shows it again.
/// </summary>
public sealed class ControlsCard : Behaviour, IFrameUpdate
{
    public GameObject? Card { get; init; }
    public UiText? Left { get; init; }
    public UiText? Right { get; init; }

    private InputDevice? _shownFor;

    public bool IsShown => Card is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (!GameSettings.Of(Runtime).Prompts.ControlsCardDismissed) Show();
    }

    public void Show()
    {
        _shownFor = null;
        Card?.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the card; from then on it no longer comes up by itself.</summary>
    public void Dismiss()
    {
        Card?.SetActive(false);
        var settings = GameSettings.Of(Runtime);
        if (!settings.Prompts.ControlsCardDismissed) settings.Change(s => s.Prompts.ControlsCardDismissed = true);
    }

    public void OnUpdate()
    {
        if (IsShown) Refresh();
    }

    private void Refresh()
    {
        var device = DeviceHints.Family(Input.LastDevice);
        if (device == _shownFor || Left is null || Right is null) return;
        _shownFor = device;
        (Left.Text, Right.Text) = ControlsText.For(device);
    }
}

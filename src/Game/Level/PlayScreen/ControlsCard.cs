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
    public GameObject? card;
    public UiText? left, right;

    private InputDevice? _shownFor;

    public bool IsShown => card is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (!GameSettings.Of(Runtime).Prompts.ControlsCardDismissed) Show();
    }

    public void Show()
    {
        _shownFor = null;
        card?.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the card; from then on it no longer comes up by itself.</summary>
    public void Dismiss()
    {
        card?.SetActive(false);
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
        if (device == _shownFor || left is null || right is null) return;
        _shownFor = device;
        (left.Text, right.Text) = ControlsText.For(device);
    }
}

using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// A short card of the controls for the device in use. It comes up at the level start, beneath the briefing,
/// until the player dismisses it once with its button (or Escape, pad B); starting play closes it for that
/// level only. The pause panel's Controls button shows it again.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    public GameObject? card;
    public UiText? left, right;

    private InputDevice? _shownFor;

    public bool IsShown => card is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (!GameSettings.Of(Runtime).Prompts.ControlsCardDismissed) Show();
    }

    /// <summary>Shows the card: beneath the briefing at level start, or in the middle over the pause panel.</summary>
    public void Show(bool centred = false)
    {
        _shownFor = null;
        var rect = card?.Find("Box")?.GetComponent<UiRect>();
        if (card?.GetComponent<UiImage>() is { } dim)
        {
            dim.Color = dim.Color.WithAlpha(centred ? 0.6f : 0f);
            dim.RaycastTarget = centred;
        }
        if (centred) rect?.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, rect.Size);
        else rect?.Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -12f), rect.Size);
        card?.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the card for this level (play started); it comes up again at the next level start.</summary>
    public void Hide() => card?.SetActive(false);

    /// <summary>Closes the card; from then on it no longer comes up by itself.</summary>
    public void Dismiss()
    {
        card?.SetActive(false);
        var settings = GameSettings.Of(Runtime);
        if (!settings.Prompts.ControlsCardDismissed) settings.Change(s => s.Prompts.ControlsCardDismissed = true);
    }

    protected override void OnUpdate()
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

using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Frontend;

/// <summary>Whether the on-screen touch controls show: with touch input only (auto), always, or never.</summary>
public enum TouchControlsMode { Auto, Always, Never }

/// <summary>
/// The player's choices that the menus and the play screen read: touch controls, focus loss, frame rate,
/// colour-blind palette, the sign-up prompt and the controls card. A stand-in for the settings model of
/// issue 12 (settings.json), held for the running game only until that model lands; one per runtime.
/// </summary>
public sealed class PlayerChoices
{
    public TouchControlsMode TouchControls { get; set; } = TouchControlsMode.Auto;

    /// <summary>Losing the window's focus pauses play (otherwise the game keeps running).</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    public bool MuteOnFocusLoss { get; set; } = true;

    public bool ShowFrameRate { get; set; }

    public bool ColourBlindPalette { get; set; }

    /// <summary>The sign-up screen was put off with "Not now" at some start; the next starts offer "Don't ask again".</summary>
    public bool SignUpPutOff { get; set; }

    /// <summary>"Don't ask again": the sign-up screen no longer comes up by itself; the menu's button still opens it.</summary>
    public bool SignUpDontAsk { get; set; }

    /// <summary>The controls card was dismissed once; it no longer comes up at level start.</summary>
    public bool ControlsCardSeen { get; set; }

    /// <summary>Raised after any choice changed, so what shows it can follow at once.</summary>
    public event Action? Changed;

    public static PlayerChoices Of(GameRuntime runtime) => runtime.Statics.Get<PlayerChoices>();

    public void Change(Action<PlayerChoices> change)
    {
        change(this);
        Changed?.Invoke();
    }
}

using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// Losing the window's focus in play opens the pause panel (unless the player chose to keep running), with no
/// ad: it is the desktop's pause, not the pause button's. Getting the focus back does not resume by itself.
/// Muting is the host's, on the same choice's neighbour.
/// </summary>
public sealed class FocusPause : Behaviour, IFrameUpdate
{
    public LevelController? Manager { get; init; }

    private bool _focused = true;

    public void OnUpdate()
    {
        var focused = Input.WindowFocused;
        if (focused == _focused) return;
        _focused = focused;
        if (focused || Manager is null || !GameSettings.Of(Runtime).Game.PauseWhenUnfocused) return;
        if (InPlay(Manager)) Manager.PauseWithoutAd();
    }

    /// <summary>Playing: the pause button shows, time runs, and no panel (briefing, pause, end) is up.</summary>
    public static bool InPlay(LevelController m) =>
        m.PauseButton is { ActiveInHierarchy: true } && m.Time.TimeScale > 0f &&
        m.PausePanel is not { ActiveSelf: true } && m.FailPanel is not { ActiveSelf: true } &&
        m.InstructionPanel is not { ActiveSelf: true } && m.GetComponent<WinCondition>() is not { Check: false };
}

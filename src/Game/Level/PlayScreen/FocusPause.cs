using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// Losing the window's focus in play opens the pause panel (unless the player chose to keep running);
/// getting it back does not resume by itself. Muting is the host's, on the same choice's neighbour.
/// </summary>
public sealed class FocusPause : Behaviour, IFrameUpdate
{
    public Level_Manager? manager;

    private bool _focused = true;

    public void OnUpdate()
    {
        var focused = Input.WindowFocused;
        if (focused == _focused) return;
        _focused = focused;
        if (focused || manager is null || !GameSettings.Of(Runtime).Game.PauseWhenUnfocused) return;
        if (InPlay(manager)) manager.Pause();
    }

    /// <summary>Playing: the pause button shows, time runs, and no panel (briefing, pause, end) is up.</summary>
    public static bool InPlay(Level_Manager m) =>
        m._pauseButton is { ActiveInHierarchy: true } && m.Time.TimeScale > 0f &&
        m.pause_Penal is not { ActiveSelf: true } && m.Fail_Penal is not { ActiveSelf: true } &&
        m.instructionPanel is not { ActiveSelf: true } && m.GetComponent<Complete_Condition>() is not { check: false };
}

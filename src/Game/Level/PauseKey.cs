using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The "Pause" control (Escape, a pad's Start) does what the pause and resume buttons do, but only where one
/// of them is on screen: in play, or on the pause panel.
/// </summary>
public sealed class PauseKey : Behaviour, IFrameUpdate
{
    public Level_Manager? manager;
    public ShooterInput? input;

    public void OnUpdate()
    {
        // Escape taken by a dialog over play (the pause panel, the controls card, settings) is not a pause press.
        if (manager is null || input is not { pausePress: true } || Runtime.Ui.BackTaken) return;
        if (manager.pause_Penal is { ActiveSelf: true })
        {
            // Settings or the controls card open over the pause panel: they are closed first, with Escape or Back.
            if (Runtime.Ui.TopBack is { } top && top.GameObject != manager.pause_Penal) return;
            manager.Resume();
        }
        else if (manager._pauseButton is { ActiveInHierarchy: true } && Time.TimeScale > 0f && AnyPanelOpen() is false) manager.Pause();
    }

    private bool AnyPanelOpen() =>
        manager!.Fail_Penal is { ActiveSelf: true } || manager.GetComponent<Complete_Condition>() is { check: false } || manager.instructionPanel is { ActiveSelf: true };
}

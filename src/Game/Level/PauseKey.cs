using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Level;

/// <summary>
/// The "Pause" control (Escape, a pad's Start) does what the pause and resume buttons do, but only where one
/// of them is on screen: in play, or on the pause panel.
/// </summary>
public sealed class PauseKey : Behaviour, IFrameUpdate
{
    public LevelController? Manager { get; init; }
    public ShooterInput? Controls { get; init; }

    public void OnUpdate()
    {
        // Escape taken by a dialog over play (the pause panel, the controls card, settings) is not a pause press.
        if (Manager is null || Controls?.WasPressed(ActionId.Pause) != true || Runtime.Ui.BackTaken) return;
        if (Manager.PausePanel is { ActiveSelf: true })
        {
            // Settings or the controls card open over the pause panel: they are closed first, with Escape or Back.
            if (Runtime.Ui.TopBack is { } top && top.GameObject != Manager.PausePanel) return;
            Manager.Resume();
        }
        else if (Manager.PauseButton is { ActiveInHierarchy: true } && Time.TimeScale > 0f && AnyPanelOpen() is false) Manager.Pause();
    }

    // In the seconds between the last kill needed and the completion panel the pause button pauses, and so does this.
    private bool AnyPanelOpen() =>
        Manager!.FailPanel is { ActiveSelf: true } || Manager.GetComponent<WinCondition>() is { CompletePanel.ActiveSelf: true } || Manager.InstructionPanel is { ActiveSelf: true };
}

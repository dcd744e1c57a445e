using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The player's input as the kit reads it. A control mapping derived from this class fills the fields every
/// frame; kit components find the one on the player object. Hold fields are true while held, Press fields in
/// the frame the control went down.
/// </summary>
// Field names are the mapping's contract, so they keep its lower-case spelling.
public class ShooterInput : Behaviour
{
    public bool FireHold, FirePress, ReloadPress, FireModePress;
    public bool JumpHold, JumpPress, CrouchHold, ProneHold, SprintHold;
    public bool ZoomHold, ZoomPress, LeanLeftHold, LeanRightHold;
    public bool UseHold, UsePress, UsePressUp, ToggleCameraHold, ToggleCameraDown;
    public bool GrenadeHold, DeadzonePress, MeleePress, FlashlightPress, HolsterPress, DropPress, BulletTimePress;
    public bool MoveHold, MovePress, ThrowHold, HelpPress, MenuPress, PausePress;
    public bool SelectNextPress, SelectPreviousPress, SelectGrenadePress;
    public bool SelectWeap0Press, SelectWeap1Press, SelectWeap2Press, SelectWeap3Press, SelectWeap4Press;
    public bool SelectWeap5Press, SelectWeap6Press, SelectWeap7Press, SelectWeap8Press, SelectWeap9Press;
    public float MouseWheel;
    public bool LeftHold, RightHold, ForwardHold, BackHold;
    public float MoveXButton, MoveYButton;
    public float MoveX, MoveY;
    public float LookX, LookY;
    public bool DpadLeftHold, DpadRightHold, DpadUpHold, DpadDownHold;
    public bool DpadLeftPress, DpadRightPress, DpadUpPress, DpadDownPress;

    /// <summary>The number key pressed this frame (0 to 9), or -1. 1 to 9 pick the carried guns in order, 0 empty hands.</summary>
    public int SelectedSlotPress()
    {
        if (SelectWeap0Press) return 0;
        if (SelectWeap1Press) return 1;
        if (SelectWeap2Press) return 2;
        if (SelectWeap3Press) return 3;
        if (SelectWeap4Press) return 4;
        if (SelectWeap5Press) return 5;
        if (SelectWeap6Press) return 6;
        if (SelectWeap7Press) return 7;
        if (SelectWeap8Press) return 8;
        if (SelectWeap9Press) return 9;
        return -1;
    }
}

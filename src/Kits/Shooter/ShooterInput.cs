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
    public bool fireHold, firePress, reloadPress, fireModePress;
    public bool jumpHold, jumpPress, crouchHold, proneHold, sprintHold;
    public bool zoomHold, zoomPress, leanLeftHold, leanRightHold;
    public bool useHold, usePress, usePressUp, toggleCameraHold, toggleCameraDown;
    public bool grenadeHold, deadzonePress, meleePress, flashlightPress, holsterPress, dropPress, bulletTimePress;
    public bool moveHold, movePress, throwHold, helpPress, menuPress, pausePress;
    public bool selectNextPress, selectPrevPress, selectGrenPress;
    public bool selectWeap0Press, selectWeap1Press, selectWeap2Press, selectWeap3Press, selectWeap4Press;
    public bool selectWeap5Press, selectWeap6Press, selectWeap7Press, selectWeap8Press, selectWeap9Press;
    public float mouseWheel;
    public bool leftHold, rightHold, forwardHold, backHold;
    public float moveXButton, moveYButton;
    public float moveX, moveY;
    public float lookX, lookY;
    public bool xboxDpadLeftHold, xboxDpadRightHold, xboxDpadUpHold, xboxDpadDownHold;
    public bool xboxDpadLeftPress, xboxDpadRightPress, xboxDpadUpPress, xboxDpadDownPress;

    /// <summary>The number key pressed this frame (0 to 9), or -1. 1 to 9 pick the carried guns in order, 0 empty hands.</summary>
    public int SelectedSlotPress()
    {
        if (selectWeap0Press) return 0;
        if (selectWeap1Press) return 1;
        if (selectWeap2Press) return 2;
        if (selectWeap3Press) return 3;
        if (selectWeap4Press) return 4;
        if (selectWeap5Press) return 5;
        if (selectWeap6Press) return 6;
        if (selectWeap7Press) return 7;
        if (selectWeap8Press) return 8;
        if (selectWeap9Press) return 9;
        return -1;
    }
}

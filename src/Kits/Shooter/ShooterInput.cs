using DeadCount.Engine.Objects;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The player's input as the kit reads it: each action straight from the action map, and the few values a
/// control mapping derived from this class works out from them every frame (movement and look after the dead
/// zones, fire after automatic fire, the hold or toggle modes, the d-pad's presses and the wheel). Kit
/// components find the one on the player object.
/// </summary>
public class ShooterInput : Behaviour
{
    public bool FireHold, FirePress, ZoomHold, CrouchHold, SprintHold;
    public float MouseWheel;
    public float MoveX, MoveY;
    public float LookX, LookY;
    public bool DpadLeftHold, DpadRightHold, DpadUpHold, DpadDownHold;
    public bool DpadLeftPress, DpadRightPress, DpadUpPress, DpadDownPress;

    private ActionMap? _actions;

    /// <summary>Whether the action is held this frame; false where no action map is installed.</summary>
    public bool IsHeld(ActionId id) => Actions?.GetButton(id) ?? false;

    /// <summary>Whether the action went down this frame.</summary>
    public bool WasPressed(ActionId id) => Actions?.GetButtonDown(id) ?? false;

    /// <summary>Whether the action was let go this frame.</summary>
    public bool WasReleased(ActionId id) => Actions?.GetButtonUp(id) ?? false;

    /// <summary>The number key pressed this frame (0 to 9), or -1. 1 to 9 pick the carried guns in order, 0 empty hands.</summary>
    public int SelectedSlotPress()
    {
        for (var digit = 0; digit <= 9; digit++)
            if (WasPressed(ActionNames.WeaponSlot(digit))) return digit;
        return -1;
    }

    private ActionMap? Actions => _actions ??= Runtime.GetSystem<ActionMap>();
}

using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Shooter;

/// <summary>One frame of the player's intent, as read from the input and its actions.</summary>
public readonly record struct MoveCommand(
    float MoveX,
    float MoveY,
    float LookX,
    float LookY,
    bool Jump,
    bool Sprint,
    bool Crouch,
    bool Prone,
    bool LeanLeft,
    bool LeanRight)
{
    public static MoveCommand From(ShooterInput i) =>
        new(i.MoveX, i.MoveY, i.LookX, i.LookY, i.WasPressed(ActionId.Jump), i.SprintHold, i.CrouchHold, i.IsHeld(ActionId.Prone), i.IsHeld(ActionId.LeanLeft), i.IsHeld(ActionId.LeanRight));
}

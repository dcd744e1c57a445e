namespace DeadCount.Kits.Shooter;

/// <summary>One frame of the player's intent, as read from the input fields.</summary>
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
        new(i.MoveX, i.MoveY, i.LookX, i.LookY, i.JumpPress, i.SprintHold, i.CrouchHold, i.ProneHold, i.LeanLeftHold, i.LeanRightHold);
}

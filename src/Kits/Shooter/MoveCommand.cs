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
        new(i.moveX, i.moveY, i.lookX, i.lookY, i.jumpPress, i.sprintHold, i.crouchHold, i.proneHold, i.leanLeftHold, i.leanRightHold);
}

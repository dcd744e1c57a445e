namespace DeadCount.Kits.Actions;

/// <summary>
/// Every axis and button the game reads, by id: code reads them by id, and <see cref="ActionNames"/> gives the
/// name that on-screen controls, the playtest bot, replays and tests write them under.
/// </summary>
public enum ActionId
{
    JoystickMoveX, JoystickMoveY, JoystickLookX, JoystickLookY, MouseX, MouseY,
    LeftTrigger, RightTrigger, DpadX, DpadY, MouseScrollWheel,
    Left, Right, Forward, Back, Zoom, Fire, Reload, FireMode, Jump, Crouch, Prone, Sprint, LeanLeft, LeanRight,
    Use, ToggleCamera, ThrowGrenade, MeleeAttack, ToggleFlashlight, HolsterWeapon, DropWeapon, BulletTime,
    ToggleDeadzoneAiming, Help, MainMenu, Pause, SelectNextWeapon, SelectPreviousWeapon, SelectNextGrenade,
    SelectWeapon0, SelectWeapon1, SelectWeapon2, SelectWeapon3, SelectWeapon4,
    SelectWeapon5, SelectWeapon6, SelectWeapon7, SelectWeapon8, SelectWeapon9,
    UseHealthKit, LookLeft, LookRight, LookUp, LookDown,
    Count,
}

/*
 * Supplies the strings under which bindings, virtual controls and action states are stored and
 * looked up. ActionNames lists them in the order of ActionId, so an id reaches its string by
 * position, and its index throws if two are equal. Matching is ordinal, so case and spaces count.
 * ActionMap also writes these strings into saved state: after a change of spelling, older data
 * would restore a separate state under the old name and leave the action's own untouched.
 */
namespace DeadCount.Kits.Actions;

/// <summary>
/// The axis and button names of the standard layout. On-screen controls, device bindings, the playtest bot and
/// the code that reads them all meet on these names.
/// </summary>
public static class ControlNames
{
    public const string JoystickMoveX = "Joystick Move X";
    public const string JoystickMoveY = "Joystick Move Y";
    public const string JoystickLookX = "Joystick Look X";
    public const string JoystickLookY = "Joystick Look Y";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    /// <summary>
    /// The default bindings leave both trigger axes empty, because the pad's triggers feed Zoom and
    /// Fire instead.
    /// </summary>
    public const string LeftTrigger = "Xbox L Trigger";
    public const string RightTrigger = "Xbox R Trigger";
    public const string DpadX = "Xbox Dpad X";
    public const string DpadY = "Xbox Dpad Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";

    public const string Left = "Left";
    public const string Right = "Right";
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string Zoom = "Zoom";
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string FireMode = "Fire Mode";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Sprint = "Sprint";
    public const string LeanLeft = "Lean Left";
    public const string LeanRight = "Lean Right";
    public const string Use = "Use";
    public const string ToggleCamera = "Toggle Camera";
    public const string ThrowGrenade = "Throw Grenade";
    public const string MeleeAttack = "Melee Attack";
    public const string ToggleFlashlight = "Toggle Flashlight";
    public const string HolsterWeapon = "Holster Weapon";
    public const string DropWeapon = "Drop Weapon";
    public const string BulletTime = "Bullet Time";
    public const string ToggleDeadzoneAiming = "Toggle Deadzone Aiming";
    public const string Help = "Help";
    public const string MainMenu = "Main Menu";
    public const string Pause = "Pause";
    public const string SelectNextWeapon = "Select Next Weapon";
    public const string SelectPreviousWeapon = "Select Previous Weapon";
    public const string SelectNextGrenade = "Select Next Grenade";
    /// <summary>
    /// Pairs with ActionId.UseHealthKit by position in ActionNames, although the identifiers
    /// differ.
    /// </summary>
    public const string HealthKit = "Use Health Kit";
    public const string LookLeft = "Look Left";
    public const string LookRight = "Look Right";
    public const string LookUp = "Look Up";
    public const string LookDown = "Look Down";

    /// <summary>
    /// The index is the digit, so SelectWeapon(3) gives "Select Weapon 3"; a digit outside 0 to 9
    /// throws. Reordering would bind number keys to the wrong slots.
    /// </summary>
    private static readonly string[] WeaponSlots =
    [
        "Select Weapon 0", "Select Weapon 1", "Select Weapon 2", "Select Weapon 3", "Select Weapon 4",
        "Select Weapon 5", "Select Weapon 6", "Select Weapon 7", "Select Weapon 8", "Select Weapon 9",
    ];

    /// <summary>"Select Weapon n" for a digit n, without building a string each frame.</summary>
    public static string SelectWeapon(int digit) => WeaponSlots[digit];
}

using static DeadCount.Kits.Actions.ControlNames;

namespace DeadCount.Kits.Actions;

/// <summary>The name of each action id and the id of each name, for everything that meets actions by name.</summary>
public static class ActionNames
{
    // In the order of ActionId.
    private static readonly string[] Names =
    [
        JoystickMoveX, JoystickMoveY, JoystickLookX, JoystickLookY, MouseX, MouseY,
        LeftTrigger, RightTrigger, DpadX, DpadY, MouseScrollWheel,
        Left, Right, Forward, Back, Zoom, Fire, Reload, FireMode, Jump, Crouch, Prone, Sprint, LeanLeft, LeanRight,
        Use, ToggleCamera, ThrowGrenade, MeleeAttack, ToggleFlashlight, HolsterWeapon, DropWeapon, BulletTime,
        ToggleDeadzoneAiming, Help, MainMenu, Pause, SelectNextWeapon, SelectPreviousWeapon, SelectNextGrenade,
        SelectWeapon(0), SelectWeapon(1), SelectWeapon(2), SelectWeapon(3), SelectWeapon(4),
        SelectWeapon(5), SelectWeapon(6), SelectWeapon(7), SelectWeapon(8), SelectWeapon(9),
        HealthKit, LookLeft, LookRight, LookUp, LookDown,
    ];

    private static readonly Dictionary<string, ActionId> Ids = Index();

    public static string Of(ActionId id) => Names[(int)id];

    public static bool TryFind(string name, out ActionId id) => Ids.TryGetValue(name, out id);

    /// <summary>The id of a number key's weapon slot, 0 to 9.</summary>
    public static ActionId WeaponSlot(int digit) => ActionId.SelectWeapon0 + digit;

    private static Dictionary<string, ActionId> Index()
    {
        if (Names.Length != (int)ActionId.Count) throw new InvalidOperationException("Every action id needs a name");
        var ids = new Dictionary<string, ActionId>(StringComparer.Ordinal);
        for (var i = 0; i < Names.Length; i++) ids.Add(Names[i], (ActionId)i);
        return ids;
    }
}

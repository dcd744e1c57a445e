using DeadCount.Engine.Input;
using DeadCount.Game.Preferences;
using DeadCount.Kits.TouchControls;
using static DeadCount.Game.Controls.GameControlNames;
using static DeadCount.Kits.TouchControls.ControlNames;
using Pad = DeadCount.Engine.Input.GamepadButton;

namespace DeadCount.Game.Controls;

/// <summary>Every action the player can rebind, in the order the list shows them, with its defaults.</summary>
public static class GameActions
{
    /// <summary>Number keys for the carried guns, 1 for the first.</summary>
    public const int WeaponKeys = 5;

    public static readonly IReadOnlyList<GameAction> All = Build();

    public static GameAction? Find(string id)
    {
        foreach (var a in All)
            if (a.Id == id) return a;
        return null;
    }

    private static InputSource K(Key key) => InputSource.Of(key);

    private static InputSource P(Pad button) => InputSource.Of(button);

    private static List<GameAction> Build()
    {
        var list = new List<GameAction>
        {
            new("move-forward", "Move forward", Forward, K(Key.W), K(Key.Up)),
            new("move-back", "Move back", Back, K(Key.S), K(Key.Down)),
            new("move-left", "Move left", ControlNames.Left, K(Key.A), K(Key.Left)),
            new("move-right", "Move right", ControlNames.Right, K(Key.D), K(Key.Right)),
            new("look-left", "Look left", LookLeft),
            new("look-right", "Look right", LookRight),
            new("look-up", "Look up", LookUp),
            new("look-down", "Look down", LookDown),
            new("fire", "Fire", Fire, InputSource.Of(MouseButton.Left), Pad: InputSource.Of(GamepadAxis.RightTrigger)),
            new("aim", "Aim", Zoom, InputSource.Of(MouseButton.Right), Pad: InputSource.Of(GamepadAxis.LeftTrigger)),
            new("reload", "Reload", Reload, K(Key.R), Pad: P(Pad.West)),
            new("jump", "Jump", Jump, K(Key.Space), Pad: P(Pad.South)),
            new("crouch", "Crouch", Crouch, K(Key.C), K(Key.LeftControl), P(Pad.East)),
            new("prone", "Prone", Prone, K(Key.Z)),
            new("sprint", "Sprint", Sprint, K(Key.LeftShift), K(Key.RightShift), P(Pad.LeftStick)),
            new("lean-left", "Lean left", LeanLeft, K(Key.Q)),
            new("lean-right", "Lean right", LeanRight, K(Key.E)),
            new("grenade", "Throw grenade", ThrowGrenade, K(Key.G), Pad: P(Pad.LeftBumper)),
            new("melee", "Melee", MeleeAttack, K(Key.V), Pad: P(Pad.RightBumper)),
            new("flashlight", "Flashlight", ToggleFlashlight, K(Key.L), Pad: P(Pad.Back)),
            new("holster", "Holster", HolsterWeapon, K(Key.H)),
            new("bullet-time", "Bullet time", BulletTime, K(Key.B), Pad: P(Pad.RightStick)),
            new("next-weapon", "Next weapon", SelectNextWeapon, InputSource.WheelNotch(1), Pad: P(Pad.North)),
            new("previous-weapon", "Previous weapon", SelectPreviousWeapon, InputSource.WheelNotch(-1), K(Key.Tab)),
        };
        for (var n = 1; n <= WeaponKeys; n++) list.Add(new($"weapon-{n}", $"Weapon {n}", SelectWeapon(n), K(Key.D0 + n)));
        list.Add(new("health-kit", "Health kit", HealthKit, K(Key.F), Pad: P(Pad.DpadUp)));
        list.Add(new("pause", "Pause", Pause, K(Key.Escape), Pad: P(Pad.Start), Locked: BindingColumn.Primary));
        return list;
    }
}

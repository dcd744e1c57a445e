using DeadCount.Engine.Input;
using static DeadCount.Kits.Actions.ActionId;

namespace DeadCount.Kits.Actions;

/// <summary>
/// The default keyboard, mouse and gamepad bindings of every action, declared once: the binding table starts
/// from them and the game's rebinding list resets to them. Mouse look and the mouse buttons act only while the
/// cursor is locked, so clicks on panels and on-screen controls stay clicks. The pad's triggers and the wheel
/// reach fire, aim and the weapons through those actions, so their own axes are left to on-screen controls.
/// </summary>
public static class DesktopBindings
{
    /// <summary>Look per pixel of mouse movement.</summary>
    public const float MouseSensitivity = 0.1f;

    private static readonly DefaultBinding[] Table = Declare();

    /// <summary>Every action's defaults, in the order of <see cref="ActionId"/>.</summary>
    public static IReadOnlyList<DefaultBinding> All => Table;

    public static DefaultBinding Of(ActionId id) => Table[(int)id];

    public static BindingTable Create()
    {
        var t = new BindingTable();
        foreach (var d in Table)
        {
            t.Bind(d.Id);
            if (d.Primary is { } p) t.Bind(d.Id, p);
            if (d.Secondary is { } s) t.Bind(d.Id, s);
            if (d.Pad is { } pad) t.Bind(d.Id, pad);
        }
        return t;
    }

    private static InputSource K(Key key) => InputSource.Of(key);

    private static InputSource P(GamepadButton button) => InputSource.Of(button);

    private static DefaultBinding[] Declare()
    {
        DefaultBinding[] list =
        [
            new(JoystickMoveX, Pad: InputSource.Of(GamepadAxis.LeftX)),
            new(JoystickMoveY, Pad: InputSource.Of(GamepadAxis.LeftY)),
            new(JoystickLookX, Pad: InputSource.Of(GamepadAxis.RightX)),
            new(JoystickLookY, Pad: InputSource.Of(GamepadAxis.RightY)),
            new(MouseX, InputSource.MouseX(MouseSensitivity)),
            new(MouseY, InputSource.MouseY(MouseSensitivity)),
            new(LeftTrigger),
            new(RightTrigger),
            new(DpadX, Pad: InputSource.PadButtons(GamepadButton.DpadLeft, GamepadButton.DpadRight)),
            new(DpadY, Pad: InputSource.PadButtons(GamepadButton.DpadDown, GamepadButton.DpadUp)),
            new(MouseScrollWheel),
            new(Left, K(Key.A), K(Key.Left)),
            new(Right, K(Key.D), K(Key.Right)),
            new(Forward, K(Key.W), K(Key.Up)),
            new(Back, K(Key.S), K(Key.Down)),
            new(Zoom, InputSource.Of(MouseButton.Right), Pad: InputSource.Of(GamepadAxis.LeftTrigger)),
            new(Fire, InputSource.Of(MouseButton.Left), Pad: InputSource.Of(GamepadAxis.RightTrigger)),
            new(Reload, K(Key.R), Pad: P(GamepadButton.West)),
            new(FireMode, K(Key.X)),
            new(Jump, K(Key.Space), Pad: P(GamepadButton.South)),
            new(Crouch, K(Key.C), K(Key.LeftControl), P(GamepadButton.East)),
            new(Prone, K(Key.Z)),
            new(Sprint, K(Key.LeftShift), K(Key.RightShift), P(GamepadButton.LeftStick)),
            new(LeanLeft, K(Key.Q)),
            new(LeanRight, K(Key.E)),
            // F is the health kit's.
            new(Use),
            new(ToggleCamera, K(Key.T)),
            new(ThrowGrenade, K(Key.G), Pad: P(GamepadButton.LeftBumper)),
            new(MeleeAttack, K(Key.V), Pad: P(GamepadButton.RightBumper)),
            new(ToggleFlashlight, K(Key.L), Pad: P(GamepadButton.Back)),
            new(HolsterWeapon, K(Key.H)),
            new(DropWeapon, K(Key.K)),
            new(BulletTime, K(Key.B), Pad: P(GamepadButton.RightStick)),
            new(ToggleDeadzoneAiming, K(Key.Y)),
            new(Help, K(Key.F1)),
            new(MainMenu, K(Key.M)),
            new(Pause, K(Key.Escape), Pad: P(GamepadButton.Start)),
            new(SelectNextWeapon, InputSource.WheelNotch(1), Pad: P(GamepadButton.North)),
            new(SelectPreviousWeapon, InputSource.WheelNotch(-1), K(Key.Tab)),
            new(SelectNextGrenade, K(Key.N)),
            new(SelectWeapon0, K(Key.D0)),
            new(SelectWeapon1, K(Key.D1)),
            new(SelectWeapon2, K(Key.D2)),
            new(SelectWeapon3, K(Key.D3)),
            new(SelectWeapon4, K(Key.D4)),
            new(SelectWeapon5, K(Key.D5)),
            new(SelectWeapon6, K(Key.D6)),
            new(SelectWeapon7, K(Key.D7)),
            new(SelectWeapon8, K(Key.D8)),
            new(SelectWeapon9, K(Key.D9)),
            new(UseHealthKit, K(Key.F), Pad: P(GamepadButton.DpadUp)),
            // The look keys are for players who bind them.
            new(LookLeft),
            new(LookRight),
            new(LookUp),
            new(LookDown),
        ];
        for (var i = 0; i < list.Length; i++)
            if ((int)list[i].Id != i) throw new InvalidOperationException($"The default of {(ActionId)i} is out of place");
        return list;
    }
}

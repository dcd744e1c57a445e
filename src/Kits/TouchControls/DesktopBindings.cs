/*
 * Builds the table that ties each control name to the keys, mouse buttons, gamepad buttons and
 * axes that drive it. Create is the single entry point: it fills a new BindingTable with analog
 * sources first, then buttons, and hands it to the caller, keeping nothing itself. The names come
 * unqualified from ControlNames through the static using.
 */
using DeadCount.Engine.Input;
using static DeadCount.Kits.TouchControls.ControlNames;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// The default keyboard, mouse and gamepad bindings for every name of the standard layout. Mouse look and the
/// mouse buttons act only while the cursor is locked, so clicks on panels and on-screen controls stay clicks.
/// </summary>
public static class DesktopBindings
{
    /// <summary>Look per pixel of mouse movement.</summary>
    public const float MouseSensitivity = 0.1f;

    /// <summary>Axis value per wheel notch.</summary>
    public const float WheelStep = 0.1f;

    /// <summary>
    /// Each call builds a separate table, so a caller may rebind its own without changing one made
    /// earlier. Several sources passed to one Bind are alternatives for the same name.
    /// </summary>
    public static BindingTable Create()
    {
        var t = new BindingTable();

        t.Bind(JoystickMoveX, InputSource.Of(GamepadAxis.LeftX));
        t.Bind(JoystickMoveY, InputSource.Of(GamepadAxis.LeftY));
        t.Bind(JoystickLookX, InputSource.Of(GamepadAxis.RightX));
        t.Bind(JoystickLookY, InputSource.Of(GamepadAxis.RightY));
        // Mouse look has names apart from the stick's because its scale differs: 50 pixels of
        // movement at 0.1 give 5, while a stick is a deflection.
        t.Bind(MouseX, InputSource.MouseX(MouseSensitivity));
        t.Bind(MouseY, InputSource.MouseY(MouseSensitivity));
        t.Bind(LeftTrigger, InputSource.Of(GamepadAxis.LeftTrigger));
        t.Bind(RightTrigger, InputSource.Of(GamepadAxis.RightTrigger));
        // The pair is given negative direction first: left then right here, down then up on the
        // next line.
        t.Bind(DpadX, InputSource.PadButtons(GamepadButton.DpadLeft, GamepadButton.DpadRight));
        t.Bind(DpadY, InputSource.PadButtons(GamepadButton.DpadDown, GamepadButton.DpadUp));
        t.Bind(MouseScrollWheel, InputSource.Wheel(WheelStep));

        t.Bind(Left, InputSource.Of(Key.A), InputSource.Of(Key.Left));
        t.Bind(Right, InputSource.Of(Key.D), InputSource.Of(Key.Right));
        t.Bind(Forward, InputSource.Of(Key.W), InputSource.Of(Key.Up));
        t.Bind(Back, InputSource.Of(Key.S), InputSource.Of(Key.Down));
        // Fire and Zoom get only mouse buttons here; the gamepad triggers are bound above as axes
        // under their own names.
        t.Bind(Fire, InputSource.Of(MouseButton.Left));
        t.Bind(Zoom, InputSource.Of(MouseButton.Right));
        t.Bind(Reload, InputSource.Of(Key.R), InputSource.Of(GamepadButton.West));
        t.Bind(FireMode, InputSource.Of(Key.X));
        t.Bind(Jump, InputSource.Of(Key.Space), InputSource.Of(GamepadButton.South));
        t.Bind(Crouch, InputSource.Of(Key.C), InputSource.Of(Key.LeftControl), InputSource.Of(GamepadButton.East));
        t.Bind(Prone, InputSource.Of(Key.Z));
        t.Bind(Sprint, InputSource.Of(Key.LeftShift), InputSource.Of(Key.RightShift), InputSource.Of(GamepadButton.LeftStick));
        t.Bind(LeanLeft, InputSource.Of(Key.Q));
        t.Bind(LeanRight, InputSource.Of(Key.E));
        t.Bind(Use, InputSource.Of(Key.F));
        t.Bind(ToggleCamera, InputSource.Of(Key.T));
        t.Bind(ThrowGrenade, InputSource.Of(Key.G), InputSource.Of(GamepadButton.LeftBumper));
        t.Bind(MeleeAttack, InputSource.Of(Key.V), InputSource.Of(GamepadButton.RightBumper));
        t.Bind(ToggleFlashlight, InputSource.Of(Key.L), InputSource.Of(GamepadButton.Back));
        t.Bind(HolsterWeapon, InputSource.Of(Key.H));
        t.Bind(DropWeapon, InputSource.Of(Key.K));
        t.Bind(BulletTime, InputSource.Of(Key.B), InputSource.Of(GamepadButton.RightStick));
        t.Bind(ToggleDeadzoneAiming, InputSource.Of(Key.Y));
        t.Bind(Help, InputSource.Of(Key.F1));
        t.Bind(MainMenu, InputSource.Of(Key.M));
        t.Bind(Pause, InputSource.Of(Key.Escape), InputSource.Of(GamepadButton.Start));
        t.Bind(SelectNextWeapon, InputSource.Of(GamepadButton.North));
        t.Bind(SelectPreviousWeapon, InputSource.Of(Key.Tab));
        t.Bind(SelectNextGrenade, InputSource.Of(Key.N));
        // Adding to the enum value relies on D0 to D9 being consecutive: digit 3 gives Key.D0 + 3,
        // which is Key.D3.
        for (var digit = 0; digit <= 9; digit++) t.Bind(SelectWeapon(digit), InputSource.Of(Key.D0 + digit));
        return t;
    }
}

/*
 * ControlsCard calls For when the device family changes and puts the returned pair into its two
 * labels. The strings are literals with their own line breaks, so a changed binding has to be
 * repeated here by hand.
 */
using DeadCount.Engine.Input;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>The controls card's two columns for each kind of device, as the default bindings have them.</summary>
public static class ControlsText
{
    public static readonly (string Left, string Right) Keys = (
        "Move  W A S D   ·   Look  mouse\nFire / aim  left / right button\nJump  Space   Crouch  C   Sprint  Shift",
        "Reload  R   Grenade  G   Melee  V\nWeapons  1–5 or the wheel\nPause  Esc   ·   Free the cursor  Left Alt");

    public static readonly (string Left, string Right) Pad = (
        "Move  left stick   ·   Look  right stick\nFire / aim  right / left trigger\nJump  A   Crouch  B   Sprint  stick click",
        "Reload  X   Grenade  LB   Melee  RB\nWeapons  Y or the d-pad\nPause  Start   ·   Menus  d-pad, A, B");

    public static readonly (string Left, string Right) Touch = (
        "Move with the left stick\nLook with the right stick\nThe pause button is top left",
        "FIRE, AIM, JUMP, CROUCH, RELOAD,\nGRENADE, MELEE and RUN on the right\nWEAPON switches guns");

    /// <summary>
    /// Family turns Mouse into Keyboard, which has no arm of its own: both reach the default and
    /// get Keys, as does anything other than Gamepad or Touch.
    /// </summary>
    public static (string Left, string Right) For(InputDevice device) =>
        DeviceHints.Family(device) switch { InputDevice.Gamepad => Pad, InputDevice.Touch => Touch, _ => Keys };
}

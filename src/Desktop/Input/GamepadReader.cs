using System.Numerics;
using DeadCount.Engine.Input;
using DeadCount.Engine.Platform;
using Raylib_cs;
using EngineAxis = DeadCount.Engine.Input.GamepadAxis;
using EngineButton = DeadCount.Engine.Input.GamepadButton;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;

namespace DeadCount.Desktop.Input;

/// <summary>The first gamepad into the input state, through the library's mappings plus a user's mapping file.</summary>
public sealed class GamepadReader
{
    public const string MappingFile = "gamecontrollerdb.txt";
    private const int Pad = 0;

    private static readonly PadButton[] Buttons =
    [
        PadButton.RightFaceDown, PadButton.RightFaceRight, PadButton.RightFaceLeft, PadButton.RightFaceUp,
        PadButton.LeftTrigger1, PadButton.RightTrigger1, PadButton.MiddleLeft, PadButton.MiddleRight, PadButton.Middle,
        PadButton.LeftThumb, PadButton.RightThumb,
        PadButton.LeftFaceUp, PadButton.LeftFaceDown, PadButton.LeftFaceLeft, PadButton.LeftFaceRight,
    ];

    /// <summary>Adds the mappings in the data folder's mapping file (SDL format), if the user put one there.</summary>
    public static void LoadMappings(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, MappingFile);
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            var accepted = Raylib.SetGamepadMappings(text) > 0;
            log.Write(accepted ? $"Gamepad mappings loaded from {path}" : $"Gamepad mappings in {path} were not accepted; built-in mappings only");
        }
        catch (IOException e)
        {
            log.Write($"Gamepad mapping file {path} could not be read ({e.Message}); built-in mappings only");
        }
    }

    /// <summary>The sticks' inner dead zone, from the player's settings.</summary>
    public float StickDeadZone { get; set; } = DeadZone.StickInner;

    public void Read(InputState input)
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        for (var i = 0; i < Buttons.Length; i++)
            input.SetPadButton((EngineButton)i, connected && Raylib.IsGamepadButtonDown(Pad, Buttons[i]));
        if (!connected)
        {
            for (var a = EngineAxis.LeftX; a < EngineAxis.Count; a++) input.SetPadAxis(a, 0f);
            return;
        }
        // The library reports Y down; the engine wants Y up.
        var left = DeadZone.Stick(new Vector2(Axis(PadAxis.LeftX), -Axis(PadAxis.LeftY)), StickDeadZone);
        var right = DeadZone.Stick(new Vector2(Axis(PadAxis.RightX), -Axis(PadAxis.RightY)), StickDeadZone);
        input.SetPadAxis(EngineAxis.LeftX, left.X);
        input.SetPadAxis(EngineAxis.LeftY, left.Y);
        input.SetPadAxis(EngineAxis.RightX, right.X);
        input.SetPadAxis(EngineAxis.RightY, right.Y);
        // Triggers rest at -1 and go to 1.
        input.SetPadAxis(EngineAxis.LeftTrigger, DeadZone.Trigger((Axis(PadAxis.LeftTrigger) + 1f) * 0.5f));
        input.SetPadAxis(EngineAxis.RightTrigger, DeadZone.Trigger((Axis(PadAxis.RightTrigger) + 1f) * 0.5f));
    }

    private static float Axis(PadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
}

using System.Numerics;
using DeadCount.Engine.Input;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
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

    /// <summary>The community's file of every known pad is under a megabyte; a bigger one (or a pipe) is not read.</summary>
    private const int MaxMappingBytes = 8 * 1024 * 1024;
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
        switch (SmallFile.TryReadText(path, MaxMappingBytes, out var text, out var problem))
        {
            case SmallFileRead.Missing:
                return;
            case SmallFileRead.Read:
                var accepted = Raylib.SetGamepadMappings(text) > 0;
                log.Write(accepted ? $"Gamepad mappings loaded from {path}" : $"Gamepad mappings in {path} were not accepted; built-in mappings only");
                return;
            default:
                log.Write($"Gamepad mapping file {path} {problem}; built-in mappings only");
                return;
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

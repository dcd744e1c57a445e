using System.Numerics;
using DeadCount.Desktop.Rendering;
using Raylib_cs;

namespace DeadCount.Desktop.Replays;

/// <summary>
/// The replay viewer's own camera: W A S D to move, Q and E down and up, Shift for speed, the mouse with the right
/// button held to look. It only changes where the picture is drawn from, never the game.
/// </summary>
public sealed class FreeCamera
{
    private const float Speed = 6f, FastSpeed = 20f, LookDegreesPerPixel = 0.2f;

    private Vector3 _position;
    private float _yaw, _pitch;

    public bool On { get; private set; }

    public Pose? Pose => On ? new Pose(_position, Rotation) : null;

    private Quaternion Rotation => Quaternion.CreateFromYawPitchRoll(_yaw, _pitch, 0f);

    /// <summary>Switches on from where the game's camera stands, or back to the game's camera.</summary>
    public void Toggle(Pose? from)
    {
        On = !On;
        if (!On || from is not { } start) return;
        _position = start.Position;
        var forward = Vector3.Transform(-Vector3.UnitZ, start.Rotation);
        _yaw = MathF.Atan2(-forward.X, -forward.Z);
        _pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
    }

    public void Update(float seconds)
    {
        if (!On) return;
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var d = Raylib.GetMouseDelta();
            _yaw -= d.X * LookDegreesPerPixel * MathF.PI / 180f;
            _pitch = Math.Clamp(_pitch - d.Y * LookDegreesPerPixel * MathF.PI / 180f, -1.5f, 1.5f);
        }
        var rotation = Rotation;
        var move = Vector3.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.W)) move += Vector3.Transform(-Vector3.UnitZ, rotation);
        if (Raylib.IsKeyDown(KeyboardKey.S)) move -= Vector3.Transform(-Vector3.UnitZ, rotation);
        if (Raylib.IsKeyDown(KeyboardKey.D)) move += Vector3.Transform(Vector3.UnitX, rotation);
        if (Raylib.IsKeyDown(KeyboardKey.A)) move -= Vector3.Transform(Vector3.UnitX, rotation);
        if (Raylib.IsKeyDown(KeyboardKey.E)) move += Vector3.UnitY;
        if (Raylib.IsKeyDown(KeyboardKey.Q)) move -= Vector3.UnitY;
        var fast = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        _position += move * (fast ? FastSpeed : Speed) * seconds;
    }
}

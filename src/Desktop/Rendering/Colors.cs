using EngineColor = DeadCount.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace DeadCount.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to the window library's bytes.</summary>
public static class Colors
{
    public static RColor ToRaylib(EngineColor c, float alpha = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>RGBA in one word, red in the lowest byte, as vertex colours are laid out.</summary>
    public static uint Pack(EngineColor c) =>
        Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    public static System.Numerics.Vector3 ToVector(EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

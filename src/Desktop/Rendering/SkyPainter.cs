using System.Numerics;
using DeadCount.Engine.Rendering;
using Color = DeadCount.Engine.Rendering.Color;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>The sky as a screen gradient that follows the camera's pitch: zenith colour above, horizon (fogged) below.</summary>
public static class SkyPainter
{
    public static void Draw(in CameraView view, RenderSettings settings, int width, int height)
    {
        var horizonColour = settings.FogDensity > 0f ? Color.Lerp(settings.SkyHorizon, settings.FogColor, 0.6f) : settings.SkyHorizon;
        var flat = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var horizon = view.ScreenYOf(flat) * height;
        var high = view.ScreenYOf(Vector3.Normalize(flat + Vector3.UnitY * 1.7f)) * height;
        var top = Colors.ToRaylib(settings.SkyTop);
        var bottom = Colors.ToRaylib(horizonColour);
        Raylib.ClearBackground(bottom);
        if (high > 0f) Raylib.DrawRectangle(0, 0, width, (int)MathF.Ceiling(high), top);
        if (horizon > high)
            Raylib.DrawRectangleGradientV(0, (int)high, width, (int)MathF.Ceiling(horizon - high), top, bottom);
    }
}

using System.Numerics;
using DeadCount.Engine.Rendering;
using Color = DeadCount.Engine.Rendering.Color;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The sky as a screen gradient that follows the camera's pitch: zenith colour above, horizon (fogged) below.
/// It is drawn after the opaque geometry on the far plane, so the depth test leaves it only the pixels that
/// nothing covers, and the frame is cleared to the horizon colour for the rest.
/// </summary>
public static class SkyPainter
{
    public static Raylib_cs.Color Horizon(RenderSettings settings) =>
        Colors.ToRaylib(settings.FogDensity > 0f ? Color.Lerp(settings.SkyHorizon, settings.FogColor, 0.6f) : settings.SkyHorizon);

    /// <summary>Draws the bands above the horizon behind everything drawn so far; call inside the 3D view.</summary>
    public static void Draw(in CameraView view, RenderSettings settings)
    {
        var flat = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // Screen heights from the top (0..1, may lie outside) turned into clip space, where up is +1.
        var horizon = 1f - 2f * view.ScreenYOf(flat);
        var high = 1f - 2f * view.ScreenYOf(Vector3.Normalize(flat + Vector3.UnitY * 1.7f));
        var top = Colors.ToRaylib(settings.SkyTop);
        var bottom = Horizon(settings);
        // Drawn straight in clip space: both matrices are identity for this one batch.
        Rlgl.DrawRenderBatchActive();
        var modelView = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.Begin(DrawMode.Quads);
        if (high < 1f) Band(1f, top, MathF.Max(high, -1f), top);
        if (horizon < high) Band(high, top, horizon, bottom);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetMatrixProjection(projection);
    }

    // A full-width band between two heights in clip space, on the far plane (depth 1, which the clear leaves
    // wherever nothing was drawn), wound to face the camera.
    private static void Band(float upper, Raylib_cs.Color upperColour, float lower, Raylib_cs.Color lowerColour)
    {
        Rlgl.Color4ub(upperColour.R, upperColour.G, upperColour.B, 255);
        Rlgl.Vertex3f(-1f, upper, 1f);
        Rlgl.Color4ub(lowerColour.R, lowerColour.G, lowerColour.B, 255);
        Rlgl.Vertex3f(-1f, lower, 1f);
        Rlgl.Vertex3f(1f, lower, 1f);
        Rlgl.Color4ub(upperColour.R, upperColour.G, upperColour.B, 255);
        Rlgl.Vertex3f(1f, upper, 1f);
    }
}

using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// A camera's view and projection for one frame: with the camera's own field of view and clip planes, set
/// straight into the drawing state (the library's own 3D mode fixes the clip planes).
/// </summary>
public readonly struct CameraView
{
    /// <summary>The camera's view, or with <paramref name="eye"/> the same lens from another place (a replay's free camera).</summary>
    public CameraView(Camera camera, float aspect, in Pose? eye = null)
    {
        var t = camera.Transform;
        var rotation = eye?.Rotation ?? t.Rotation;
        Position = eye?.Position ?? t.Position;
        Forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Near = MathF.Max(0.001f, camera.NearPlane);
        Far = MathF.Max(Near + 0.01f, camera.FarPlane);
        View = Matrix4x4.CreateLookAt(Position, Position + Forward, up);
        // Kept in the library's (column-vector) layout; transposed it is the row-vector form used below.
        ProjectionRaylib = Raymath.MatrixPerspective(Math.Clamp(camera.VerticalFieldOfViewFor(aspect), 1f, 179f) * MathF.PI / 180f, aspect, Near, Far);
        ViewProjection = View * Matrix4x4.Transpose(ProjectionRaylib);
        Frustum = ViewFrustum.From(ViewProjection);
    }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public float Near { get; }

    public float Far { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 ProjectionRaylib { get; }

    public Matrix4x4 ViewProjection { get; }

    public ViewFrustum Frustum { get; }

    /// <summary>Starts drawing in 3D with these matrices; end with the library's EndMode3D.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ProjectionRaylib);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(View));
        Rlgl.EnableDepthTest();
    }

    /// <summary>How many pixels one world unit covers at a distance of one unit, for judging on-screen sizes.</summary>
    public float PixelsPerUnitAtOne(int screenHeight) => screenHeight * 0.5f * ProjectionRaylib.M22;

    /// <summary>Where a world direction from the camera lands on screen, in 0..1 from the top (may lie outside).</summary>
    public float ScreenYOf(Vector3 direction)
    {
        var clip = Vector4.Transform(new Vector4(Position + direction * (Near + Far) * 0.5f, 1f), ViewProjection);
        if (clip.W <= 1e-5f) return direction.Y > 0f ? -1f : 2f;
        return 0.5f - 0.5f * clip.Y / clip.W;
    }
}

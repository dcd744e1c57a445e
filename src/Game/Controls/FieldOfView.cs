namespace DeadCount.Game.Controls;

/// <summary>
/// The field of view setting is horizontal on a 16:9 screen; the camera takes a vertical angle, which stays
/// fixed on wider screens, so they see more at the sides (Hor+); a narrower one keeps the 16:9 width and sees
/// more above and below (see <see cref="Engine.Rendering.Camera.VerticalFieldOfViewFor"/>).
/// </summary>
public static class FieldOfView
{
    public const float ReferenceAspect = 16f / 9f;

    public static float VerticalDegrees(float horizontalAt16By9)
    {
        var half = horizontalAt16By9 * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) / ReferenceAspect) * 180f / MathF.PI;
    }

    public static float HorizontalDegrees(float verticalDegrees, float aspect)
    {
        var half = verticalDegrees * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) * aspect) * 180f / MathF.PI;
    }
}

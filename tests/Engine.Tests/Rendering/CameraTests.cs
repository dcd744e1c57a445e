/*
 * Checks how the camera's vertical angle follows the screen shape: screens narrower than 16:9 get
 * a taller view to keep the width, and wider ones keep the height.
 */
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Tests.Rendering;

public class CameraTests
{
    // 4:3, 16:10, 16:9, 21:9, 32:9: never less across than 16:9 sees, more at the sides on wider screens.
    [Theory]
    [InlineData(4f / 3f, 90f, false)]
    [InlineData(16f / 10f, 90f, false)]
    [InlineData(16f / 9f, 90f, true)]
    [InlineData(21f / 9f, 105.4f, true)]
    [InlineData(32f / 9f, 126.9f, true)]
    public void The_view_keeps_the_16_by_9_width_and_wider_screens_see_more_at_the_sides(float aspect, float horizontal, bool sameHeight)
    {
        // 90° across at 16:9.
        var camera = new Camera { FieldOfView = 2f * MathF.Atan(MathF.Tan(MathF.PI / 4f) / Camera.ReferenceAspect) * 180f / MathF.PI };
        var vertical = camera.VerticalFieldOfViewFor(aspect);
        // Turns the vertical angle back into a horizontal one; PI / 360 halves the angle and
        // converts it to radians. At 4:3 the vertical angle is about 73.7°, and tan(36.87°) × 4/3
        // = 1 gives 90° across.
        var across = 2f * MathF.Atan(MathF.Tan(vertical * MathF.PI / 360f) * aspect) * 180f / MathF.PI;
        Assert.Equal(horizontal, across, 0.1f);
        Assert.Equal(sameHeight, MathF.Abs(vertical - camera.FieldOfView) < 1e-3f);
        Assert.True(vertical >= camera.FieldOfView - 1e-3f);
    }
}

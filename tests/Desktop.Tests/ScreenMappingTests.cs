using System.Numerics;
using DeadCount.Desktop.Hosting;

namespace DeadCount.Desktop.Tests;

public sealed class ScreenMappingTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]
    [InlineData(640, 480, 0.5f, 0f, 60f)]
    public void The_interface_keeps_its_aspect_and_is_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var m = ScreenMapping.Fit(width, height);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), m.Offset);
        Assert.Equal(new Vector2(width / 2f, height / 2f), m.ToWindow(new Vector2(640f, 360f)));
    }

    [Theory]
    [InlineData(1280, 1024, 640f, 100f, false)]
    [InlineData(1280, 1024, 640f, 160f, true)]
    [InlineData(2560, 720, 100f, 300f, false)]
    [InlineData(2560, 720, 1919f, 300f, true)]
    [InlineData(2560, 720, 1920f, 300f, false)]
    public void The_pointer_on_a_bar_beside_the_interface_points_at_nothing(int width, int height, float x, float y, bool inside)
    {
        var m = ScreenMapping.Fit(width, height);
        var p = m.PointerAt(new Vector2(x, y));
        Assert.Equal(inside, p is not null);
        if (p is { } reference) Assert.Equal(new Vector2(x, y), m.ToWindow(reference));
    }
}

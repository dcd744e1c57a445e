/*
 * Checks how ScreenMapping fits the interface into windows of many shapes. Given a fixed reference
 * size, Fit keeps that shape and centres it between bars; given only the window's size, it widens
 * or heightens the layout until no bars are left. ToWindow takes a layout point to window pixels,
 * and PointerAt goes the other way, giving null on a bar.
 */
using System.Numerics;
using DeadCount.Desktop.Hosting;

namespace DeadCount.Desktop.Tests;

public sealed class ScreenMappingTests
{
    /// <summary>
    /// The tighter side sets the scale. For 1280×1024 the width allows 1 and the height about 1.42,
    /// so the scale is 1, and the 304 spare rows split into 152 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]
    [InlineData(640, 480, 0.5f, 0f, 60f)]
    public void A_fixed_layout_keeps_its_aspect_and_is_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var m = ScreenMapping.Fit(width, height, ScreenMapping.Reference);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), m.Offset);
        Assert.Equal(new Vector2(width / 2f, height / 2f), m.ToWindow(new Vector2(640f, 360f)));
    }

    /// <summary>
    /// In a 2560-wide window the layout covers x from 640 up to but not including 1920, hence the
    /// pair 1919 and 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 640f, 100f, false)]
    [InlineData(1280, 1024, 640f, 160f, true)]
    [InlineData(2560, 720, 100f, 300f, false)]
    [InlineData(2560, 720, 1919f, 300f, true)]
    [InlineData(2560, 720, 1920f, 300f, false)]
    public void The_pointer_on_a_bar_beside_a_fixed_layout_points_at_nothing(int width, int height, float x, float y, bool inside)
    {
        var m = ScreenMapping.Fit(width, height, ScreenMapping.Reference);
        var p = m.PointerAt(new Vector2(x, y));
        Assert.Equal(inside, p is not null);
        // Mapping the pointer back must return the pixel it came from.
        if (p is { } reference) Assert.Equal(new Vector2(x, y), m.ToWindow(reference));
    }

    // 4:3, 16:10, 16:9, 21:9, 32:9, a window resized to 5:3, and a tall one.
    [Theory]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(1680, 1050, 1.3125f, 1280f, 800f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]
    [InlineData(3840, 1080, 1.5f, 2560f, 720f)]
    [InlineData(1000, 600, 0.78125f, 1280f, 768f)]
    [InlineData(720, 1280, 0.5625f, 1280f, 2275.556f)]
    public void The_interface_at_the_windows_shape_fills_it_with_no_bars(int width, int height, float scale, float layoutWidth, float layoutHeight)
    {
        var m = ScreenMapping.Fit(width, height);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(Vector2.Zero, m.Offset);
        Assert.Equal(layoutWidth, m.ReferenceSize.X, 2);
        Assert.Equal(layoutHeight, m.ReferenceSize.Y, 2);
        // With the smaller of the two ratios as scale, one side is exactly its reference length
        // and the other can only be longer: 1024×768 gives 0.8, and 768 / 0.8 = 960.
        Assert.True(m.ReferenceSize.X >= 1280f && m.ReferenceSize.Y >= 720f);
        Assert.Equal(new Vector2(width, height), m.ToWindow(m.ReferenceSize));
        Assert.NotNull(m.PointerAt(new Vector2(0f, 0f)));
        Assert.NotNull(m.PointerAt(new Vector2(width - 1, height - 1)));
    }
}

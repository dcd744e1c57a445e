/*
 * Checks where UiRect elements land on a canvas, by building a small scene, booting it in the
 * harness and reading ScreenRect. The screen size and the reserved strips are set on the runtime's
 * Ui after the boot, and the rectangles are read with no step between, so the layout has to follow
 * such changes at once.
 */
using System.Numerics;
using DeadCount.Engine.Interface;

namespace DeadCount.Engine.Tests.Interface;

public class LayoutTests
{
    /// <summary>
    /// The bottom bar is 100 high on a 720 canvas, so its top is at 620, or at 560 with 60 reserved
    /// below; the top bar moves from 0 to 50. An overlay canvas ignores both strips.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 0f, 620f)]
    [InlineData(true, 50f, 60f, 50f, 560f)]
    [InlineData(false, 50f, 60f, 0f, 620f)]
    public void Elements_keep_clear_of_the_reserved_strips_unless_their_canvas_is_an_overlay(bool keepsClear, float top, float bottom, float expectedTopY, float expectedBottomY)
    {
        var h = TestScenes.Harness(("s", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>().KeepsClearOfReservedAreas = keepsClear;
            scene.CreateObject("TopBar", canvas).AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 40f));
            scene.CreateObject("BottomBar", canvas).AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200f, 100f));
        })).Boot("s");
        h.Runtime.Ui.ReservedTop = top;
        h.Runtime.Ui.ReservedBottom = bottom;
        Assert.Equal(expectedTopY, h.Get<UiRect>("Canvas/TopBar").ScreenRect.Y);
        Assert.Equal(expectedBottomY, h.Get<UiRect>("Canvas/BottomBar").ScreenRect.Y);
    }

    // 4:3, 16:10, 16:9, 21:9, 32:9: the layout keeps 1280×720 whole and adds what the shape has beyond it.
    [Theory]
    [InlineData(1024f, 768f, 1280f, 960f)]
    [InlineData(1280f, 800f, 1280f, 800f)]
    [InlineData(1920f, 1080f, 1280f, 720f)]
    [InlineData(2560f, 1080f, 1706.667f, 720f)]
    [InlineData(3840f, 1080f, 2560f, 720f)]
    public void A_canvas_takes_the_screens_shape_and_corners_anchor_to_its_corners(float width, float height, float layoutWidth, float layoutHeight)
    {
        var h = TestScenes.Harness(("s", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            scene.CreateObject("TopLeft", canvas).AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(10f, 10f), new Vector2(100f, 40f));
            // The anchor names the same point on the canvas and on the element, so (1, 1) with -10
            // puts the element's own bottom right corner 10 pixels inside the canvas corner.
            scene.CreateObject("BottomRight", canvas).AddComponent<UiRect>().Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 40f));
            scene.CreateObject("Centre", canvas).AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 40f));
        })).Boot("s");
        h.Runtime.Ui.ScreenSize = new Vector2(width, height);
        // The smaller of width/1280 and height/720 is the scale. For 1024x768 that is 0.8, giving
        // 1280x960; for 2560x1080 it is 1.5, giving 1706.667x720.
        var layout = h.Get<Canvas>("Canvas").LayoutSize;
        // The expected 1706.667 is itself rounded, so the sizes are compared to two decimals.
        Assert.Equal(layoutWidth, layout.X, 2);
        Assert.Equal(layoutHeight, layout.Y, 2);
        Assert.Equal(new Vector2(10f, 10f), h.Get<UiRect>("Canvas/TopLeft").ScreenRect.Position);
        var corner = h.Get<UiRect>("Canvas/BottomRight").ScreenRect;
        Assert.Equal(layoutWidth - 10f, corner.Right, 2);
        Assert.Equal(layoutHeight - 10f, corner.Bottom, 2);
        Assert.Equal(layout / 2f, h.Get<UiRect>("Canvas/Centre").ScreenRect.Center);
    }
}

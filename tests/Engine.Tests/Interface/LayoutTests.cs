using System.Numerics;
using DeadCount.Engine.Interface;

namespace DeadCount.Engine.Tests.Interface;

public class LayoutTests
{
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
}

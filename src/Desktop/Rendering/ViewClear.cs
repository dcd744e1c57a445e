using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Clears the picture being drawn into for a new frame: depth, with stencil (which costs nothing more and lets
/// a software rasteriser clear at memory speed), and the colour only when not every pixel will be drawn over.
/// </summary>
public static class ViewClear
{
    public static void Clear(Color? background)
    {
        if (!OpenGl.Available)
        {
            Raylib.ClearBackground(background ?? Color.Black);
            return;
        }
        var mask = OpenGl.DepthBufferBit | OpenGl.StencilBufferBit;
        if (background is { } c)
        {
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            mask |= OpenGl.ColorBufferBit;
        }
        OpenGl.Clear(mask);
    }
}

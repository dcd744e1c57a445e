using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Clears the picture being drawn into for a new frame: colour and depth, with stencil, which costs nothing
/// more and lets a software rasteriser clear depth at memory speed instead of pixel by pixel.
/// </summary>
public static class ViewClear
{
    public static void Clear(Color background)
    {
        if (!OpenGl.Available)
        {
            Raylib.ClearBackground(background);
            return;
        }
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        OpenGl.Clear(OpenGl.ColorBufferBit | OpenGl.DepthBufferBit | OpenGl.StencilBufferBit);
    }
}

using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>Saves the frame being drawn as a PNG; call before the frame ends, while it is certainly in the back buffer.</summary>
public static class ScreenCapture
{
    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}

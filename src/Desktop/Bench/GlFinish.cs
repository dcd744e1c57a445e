using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Bench;

/// <summary>Waits until the driver has drawn everything asked of it, so the benchmark can tell rasterising from presenting.</summary>
public static partial class GlFinish
{
    private static bool _missing;

    public static void Wait()
    {
        if (_missing) return;
        try
        {
            Finish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Audio;

/// <summary>
/// ALSA prints every failed step of its device search to stderr (some 35 lines on a machine without a sound
/// card). The audio library's own result says all that matters, so ALSA's messages are counted, not printed.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static int _count;

    /// <summary>Messages ALSA reported since <see cref="Silence"/>.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>Installs a quiet error handler in the ALSA library the audio library will load; elsewhere does nothing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // The library stays loaded: the audio library opens the same one, and the handler must outlive it.
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Quiet);
    }

    // ALSA calls this with a printf-style tail after the format; the fixed arguments are all it needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Quiet(nint file, int line, nint function, int error, nint format) => Interlocked.Increment(ref _count);
}

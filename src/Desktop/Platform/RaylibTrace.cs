using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DeadCount.Engine.Platform;
using Raylib_cs;

namespace DeadCount.Desktop.Platform;

/// <summary>
/// Raylib's own messages, taken into the game's log instead of the console. They also tell us the graphics
/// device (for crash reports) and, before Raylib would crash on a null window, that no window could be made.
/// </summary>
public static unsafe class RaylibTrace
{
    private static readonly string[] DeviceLines = ["> Vendor:", "> Renderer:", "> Version:", "> GLSL:"];

    private static Log? _log;

    /// <summary>Called once when the window cannot be made: no display, or no OpenGL 3.3. It must not return.</summary>
    private static Action<string>? _windowFailed;

    /// <summary>Vendor, renderer, OpenGL and GLSL versions as the driver gave them; empty before a window opened.</summary>
    public static List<string> Device { get; } = new();

    /// <summary>The renderer's name as the driver gave it (e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"); empty before a window opened.</summary>
    public static string Renderer => Device.FirstOrDefault(d => d.StartsWith("Renderer:", StringComparison.Ordinal))?["Renderer:".Length..].Trim() ?? "";

    public static void Install(Log log, Action<string> windowFailed)
    {
        _log = log;
        _windowFailed = windowFailed;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var text = Format(format, args);
        if (DeviceLines.Any(text.TrimStart().StartsWith)) Device.Add(text.TrimStart()[2..].Trim());
        if (level >= (int)TraceLogLevel.Warning) _log?.Write("raylib: " + text);
        if (Opening && WindowProblem(text) is { } problem) _windowFailed?.Invoke(problem);
    }

    /// <summary>True while the window is being made, when a window library error means there will be no window.</summary>
    public static bool Opening { get; set; }

    // GLFW's error codes for "no platform to run on" and for "no such OpenGL": see glfw3.h.
    private static string? WindowProblem(string text)
    {
        const string prefix = "GLFW: Error: ";
        if (!text.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var parts = text[prefix.Length..].Split(" Description: ", 2);
        var detail = parts.Length == 2 ? $" ({parts[1].Trim()})" : "";
        return parts[0] switch
        {
            "65550" => "no display could be reached" + detail,
            "65542" or "65543" or "65545" => "the graphics driver offers no OpenGL 3.3" + detail,
            _ => null,
        };
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        const int size = 512;
        var buffer = stackalloc byte[size];
        var length = OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, args)
            : OperatingSystem.IsMacOS() ? MacFormat(buffer, size, format, args)
            : LinuxFormat(buffer, size, format, args);
        return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    [DllImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static extern int LinuxFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("libSystem.dylib", EntryPoint = "vsnprintf")]
    private static extern int MacFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf")]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}

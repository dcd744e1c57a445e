/*
 * Shows the message through a direct system call on Windows and through an external program
 * elsewhere. Run starts that program, waits for it to exit and reports whether it could be
 * started, which is how Show moves on to the next Linux tool. With no display announced in the
 * environment, nothing is shown.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Platform;

/// <summary>A plain message window from the system, for when the game's own window cannot be trusted any more.</summary>
public static partial class MessageBox
{
    public static void Show(string title, string text)
    {
        if (OperatingSystem.IsWindows()) WindowsMessageBox(0, text, title, 0x10);
        else if (OperatingSystem.IsMacOS()) Run("osascript", "-e", $"display alert \"{Escape(title)}\" message \"{Escape(text)}\" as critical");
        else if (HasDisplay())
        {
            // The first of the usual dialog tools that is installed.
            if (!Run("zenity", "--error", "--no-markup", "--title", title, "--text", text) && !Run("kdialog", "--title", title, "--error", text))
                Run("xmessage", "-center", title + "\n\n" + text);
        }
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Needed only for the AppleScript literal. Backslashes go first, or those added before quotes
    /// would be doubled themselves.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);

    /// <summary>
    /// The exit code isn't considered: true means only that the program started.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // Each argument is passed separately and without a shell, so spaces and quotes in a
        // message need no quoting here.
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            process?.WaitForExit();
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // not installed
        }
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int WindowsMessageBox(nint owner, string text, string caption, uint type);
}

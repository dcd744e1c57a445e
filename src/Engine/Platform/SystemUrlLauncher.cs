using System.Diagnostics;

namespace DeadCount.Engine.Platform;

/// <summary>Starts the system's opener with the address as its single argument, never through a shell.</summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    public void Launch(Uri address)
    {
        var start = new ProcessStartInfo { FileName = Opener(), UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

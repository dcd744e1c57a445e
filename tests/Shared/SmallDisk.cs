using System.Diagnostics;

namespace DeadCount.Tests;

/// <summary>
/// A tiny tmpfs file system of its own, to fill up and free again. Mounting needs root (as in CI); where it is
/// refused the test is skipped, saying why. Shared by the test projects (linked in, not referenced).
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string _mountPoint = Directory.CreateTempSubdirectory("deadcount-disk-").FullName;

    private SmallDisk(int kilobytes)
    {
        var (exit, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", _mountPoint);
        if (exit == 0) return;
        Directory.Delete(_mountPoint);
        Skip.If(true, $"a small tmpfs could not be mounted (needs root): {output.Trim()}");
    }

    public static SmallDisk Mount(int kilobytes) => new(kilobytes);

    public string Path => _mountPoint;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Bytes a new file could still take.</summary>
    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Fills every free page with one file.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var page = new byte[4096];
        try
        {
            while (true) stream.Write(page);
        }
        catch (IOException)
        {
            // full: not one page is left for any other file
        }
        if (FreeBytes != 0) throw new InvalidOperationException($"the small disk still has {FreeBytes} bytes free after filling it");
    }

    /// <summary>Gives the filler's pages back. Emptied rather than deleted: a deleted file keeps its pages while anything holds it open.</summary>
    public void Free()
    {
        using (var stream = new FileStream(Filler, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) stream.SetLength(0);
        File.Delete(Filler);
        if (FreeBytes == 0) throw new InvalidOperationException("the small disk has no free byte after freeing it");
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(_mountPoint, recursive: true);
    }

    private static (int Exit, string Output) Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}

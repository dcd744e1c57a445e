/*
 * Launches a helper dll with the dotnet host in its own process and gives the running Process to
 * the caller; nothing here waits for it, reads its redirected output or disposes it. The dll is
 * found from this test assembly's own output folder, so the helper must be built with the same
 * configuration and framework.
 */
using System.Diagnostics;

namespace DeadCount.Engine.Tests.Storage;

/// <summary>Runs the store writer helper (tests/StoreCrashWriter) as a separate dotnet process.</summary>
internal static class StoreWriterProcess
{
    private const string DllName = "DeadCount.StoreCrashWriter.dll";

    public static Process Start(string folder, params string[] args)
    {
        // DOTNET_HOST_PATH chooses the host when it is set; otherwise dotnet is looked up by name.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(LocateDll());
        info.ArgumentList.Add(folder);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the store writer");
    }

    /// <summary>The helper is built beside this project: tests/StoreCrashWriter/bin/(configuration)/(framework).</summary>
    private static string LocateDll()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        // From tests/Engine.Tests/bin/Release/(framework), the three parents above Release are
        // bin, Engine.Tests and tests.
        var tests = configuration.Parent!.Parent!.Parent!;
        var dll = Path.Combine(tests.FullName, "StoreCrashWriter", "bin", configuration.Name, output.Name, DllName);
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"store writer not built at {dll}", dll);
    }
}

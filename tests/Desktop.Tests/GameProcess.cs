using System.Diagnostics;
using System.Text;

namespace DeadCount.Desktop.Tests;

/// <summary>Runs the built game as a child process, in a virtual display when one is needed, and collects its output.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Pictures a window replay runs for at 4× and 60 pictures a second: a minute of recorded play, more than the tests'
    /// recordings hold. The window goes on drawing after the verdict until they are used up, so more only costs time,
    /// which a loaded machine may not have within <see cref="Limit"/>.
    /// </summary>
    public const string WindowReplayFrames = "900";

    /// <summary>
    /// The quit signals as a fresh terminal has them. A signal ignored by whoever started the tests (nohup, a
    /// background job) stays ignored in every child, and the game rightly leaves an ignored signal alone.
    /// </summary>
    private const string DefaultSignals = "--default-signal=HUP,INT,TERM";

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "DeadCount.dll");

    public static (int ExitCode, string Output) Run(bool window, params string[] gameArgs) => Run(window, new Dictionary<string, string>(), gameArgs);

    public static (int ExitCode, string Output) Run(bool window, IDictionary<string, string> environment, params string[] gameArgs)
    {
        using var home = new TempFolder();
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        KeepOffTheUsersData(start, home);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        if (window && OnPath("xvfb-run") is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (var a in VirtualDisplay.XvfbRunArguments(ScreenFor(gameArgs)).Append("dotnet")) start.ArgumentList.Add(a);
        }
        else if (!window || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            start.FileName = "dotnet";
        else
            throw new InvalidOperationException("The window test needs a display: install xvfb (xvfb-run on PATH) or set DISPLAY");
        start.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not finish within {Limit.TotalMinutes} minutes:\n{output}");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>Starts the game headless and leaves it running (its output is thrown away); the caller kills it.</summary>
    public static Process StartHeadless(params string[] gameArgs)
    {
        if (!gameArgs.Contains("--data-dir")) throw new ArgumentException("a game left running needs a --data-dir of its own", nameof(gameArgs));
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { DefaultSignals, "dotnet", GameDll, "--headless" }) start.ArgumentList.Add(a);
        foreach (var a in gameArgs) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // A virtual display that holds the window the arguments ask for (--width, --height), at least 1280x720.
    private static string ScreenFor(string[] gameArgs)
    {
        int Asked(string flag, int least)
        {
            var at = Array.IndexOf(gameArgs, flag);
            return at >= 0 && at + 1 < gameArgs.Length && int.TryParse(gameArgs[at + 1], out var n) ? Math.Max(n, least) : least;
        }
        return $"{Asked("--width", 1280)}x{Asked("--height", 720)}";
    }

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>
    /// Starts the game in a virtual display of the given size, runs the shell steps (xdotool, and the waits of
    /// <see cref="ShellSteps"/>) beside it, then ends the game.
    /// </summary>
    public static string InVirtualDisplay(string gameArgs, string screen, params string[] steps)
    {
        // Job control on, so that the game is not started with Ctrl+C ignored, as a shell does for background jobs.
        var script = string.Join("\n",
            "set -m",
            ShellSteps.Functions,
            $"env {DefaultSignals} dotnet '{GameDll}' {gameArgs} &",
            "game=$!",
            string.Join("\n", steps),
            "kill $game; wait $game");
        using var home = new TempFolder();
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        KeepOffTheUsersData(start, home);
        foreach (var a in VirtualDisplay.XvfbRunArguments(screen).Concat(["bash", "-c", script])) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return output.Result + errors.Result;
    }

    /// <summary>A run given no data folder must not use the player's own (nor another test run's): its default is a fresh one.</summary>
    private static void KeepOffTheUsersData(ProcessStartInfo start, TempFolder home) => start.Environment["XDG_DATA_HOME"] = home.Path;
}

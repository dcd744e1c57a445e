/*
 * Starts the real game, sends it a quit signal in the middle of a level and checks what it leaves
 * in its data folder. Headless runs are started and signalled directly through Send, while window
 * runs do the same from shell steps inside a virtual display. Both branches yield an exit code and
 * an output, which the shared checks at the end use. Those checks read the folder only after the
 * game has ended.
 */
using System.Diagnostics;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Desktop.Tests;

/// <summary>A quit signal ends every run of the game as closing its window does: progress, the level's replay and the lock put away.</summary>
[Trait("Category", "Slow")]
public sealed class QuitSignalTests
{
    /// <summary>
    /// The 555 coins are looked for in the save at the end.
    /// </summary>
    private static readonly string[] Level = ["--scene", "gameplay", "--level", "2", "--coins", "555"];

    [Theory]
    [InlineData("TERM", "headless for N frames")]
    [InlineData("INT", "headless for N frames")]
    [InlineData("HUP", "headless for N frames")]
    [InlineData("TERM", "headless until it quits")]
    [InlineData("HUP", "headless until it quits")]
    [InlineData("TERM", "window for N frames")]
    [InlineData("INT", "window for N frames")]
    [InlineData("HUP", "window for N frames")]
    [InlineData("HUP", "window until it quits")]
    public async Task A_quit_signal_saves_the_progress_and_the_replay_and_lets_go_of_the_lock(string signal, string mode)
    {
        using var data = new TempFolder();
        // The frame count is so large that the signal, not the count, is what ends the run; the
        // other modes pass no count at all.
        string[] args = [.. Level, "--data-dir", data.Path, .. mode.EndsWith("N frames", StringComparison.Ordinal) ? ["--frames", "100000000"] : Array.Empty<string>()];
        var log = Path.Combine(data.Path, "deadcount.log");
        int exit;
        string output;
        if (mode.StartsWith("headless", StringComparison.Ordinal))
        {
            using var game = GameProcess.StartHeadless(args);
            // The level runs once its first save is written (a second after the coins were set).
            await WaitFor(() => File.Exists(Path.Combine(data.Path, "progress.dat")) || game.HasExited);
            Send(signal, game.Id);
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end on the signal");
            (exit, output) = (game.ExitCode, "");
        }
        else
        {
            // Each argument is quoted for the shell, since here they form one command line.
            output = GameProcess.InVirtualDisplay(string.Join(' ', args.Select(a => $"'{a}'")) + " --vsync false", "1280x720",
                $"until grep -q 'First frame drawn' '{log}' 2>/dev/null; do sleep 0.1; done",
                $"kill -s {signal} $game; wait $game; echo \"exit=$?\"");
            // The shell's wait passes on the game's exit status, which is echoed and searched for
            // here. Any other status, or no such line, becomes -1.
            exit = output.Contains("exit=0\n", StringComparison.Ordinal) ? 0 : -1;
        }

        Assert.True(exit == 0, $"exit {exit}: {output}\n{(File.Exists(log) ? File.ReadAllText(log) : "no log")}");
        Assert.False(File.Exists(Path.Combine(data.Path, DataFolderLock.FileName)), "the lock file was left behind");
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "replays"), "*-level-02.dcreplay"));
        // Opening the store anew shows that the coins reached the disk.
        using var store = SaveStore.Open(data.Path, new Log());
        Assert.Equal(555, store.GetInt("Coin"));
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>
    /// Polls every 50 ms, 1200 times at most, so about a minute. The caller's condition also holds
    /// once the game has exited, so an early crash is reported by the exit code check, with the
    /// log, rather than by this timeout.
    /// </summary>
    private static async Task WaitFor(Func<bool> condition)
    {
        for (var i = 0; i < 1200 && !condition(); i++) await Task.Delay(50);
        Assert.True(condition(), "the game never got going");
    }
}

/*
 * Writes a replay file that is wrong in one chosen way, starts the built game headless on it, and
 * checks the exit code and the printed reason. The case's first argument picks the fault and, for
 * the default branch, is also the scene name stored in the file.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;
using DeadCount.Game.Replays;

namespace DeadCount.Desktop.Tests;

/// <summary>The replay player given files it cannot play: each is refused with exit code 2 and the reason, at once.</summary>
[Trait("Category", "Slow")]
public sealed class BadReplayFileTests
{
    /// <summary>
    /// The lower-case "gameplay" case pins that the scene name is compared with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Nope", "it names the scene 'Nope', where levels are played in 'Gameplay'")]
    [InlineData("gameplay", "it names the scene 'gameplay'")]
    [InlineData("a pipe", "it is not a file (a pipe or a device)")]
    [InlineData("junk", "bytes follow its end")]
    public void A_file_that_cannot_be_played_is_refused_with_exit_code_2_and_the_reason(string file, string reason)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "bad.dcreplay");
        var level = new Replay
        {
            GameVersion = GameVersion.Text, Generator = Pcg32.Name, Scene = file, Seed = 1, BeganInFrame = false, Clock = new ClockState(),
            StoreNumbers = new Dictionary<string, int>(), StoreTexts = new Dictionary<string, string>(),
            Result = new LevelOutcome(LevelOutcome.Won, 1, 0, 10, 5f).ToFacts(), Frames = 0, Input = [],
        };
        switch (file)
        {
            case "a pipe":
                // Opening a pipe that has no writer blocks, so the player has to recognise it
                // before reading or this run would hang.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            // The scene is put right first, so the one extra byte after the replay's end is the
            // only thing left to refuse.
            case "junk": File.WriteAllBytes(path, [.. ReplayFormat.Write(level with { Scene = "Gameplay" }), 10]); break;
            default: File.WriteAllBytes(path, ReplayFormat.Write(level)); break;
        }
        var (code, text) = GameProcess.Run(window: false, "--headless", "--replay", path);
        Assert.True(code == 2, $"exit {code}:\n{text}");
        Assert.Contains($"the replay {path} cannot be played: ", text);
        Assert.Contains(reason, text);
    }
}

using DeadCount.Engine.Replays;
using DeadCount.Game.Tests.Replays;
using Xunit.Abstractions;

namespace DeadCount.Desktop.Tests;

/// <summary>
/// Every kind of interrupted recording the headless bot makes (pauses, focus loss, rebinding, the controls card,
/// an ad, restart, home) played by the real program in the window, to the end it was recorded with.
/// </summary>
[Trait("Category", "Slow")]
public sealed class InterruptedLevelWindowReplayTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(InterruptedLevel.Table), MemberType = typeof(InterruptedLevel))]
    public void A_level_interrupted_after_a_kill_replays_in_the_window_as_recorded(string interruption)
    {
        var replays = InterruptedLevel.Play(interruption, out _, out _);
        Assert.NotEmpty(replays);
        using var folder = new TempFolder();
        for (var i = 0; i < replays.Count; i++)
        {
            var file = Path.Combine(folder.Path, $"recording-{i}.replay");
            File.WriteAllBytes(file, ReplayFormat.Write(replays[i]));
            var (code, text) = GameProcess.Run(window: true, "--replay", file, "--replay-speed", "4", "--fps-cap", "60", "--frames", GameProcess.WindowReplayFrames, "--hide-ads");
            output.WriteLine(text);
            Assert.True(code == 0 && text.Contains("as recorded"), $"{interruption}: recording {i + 1} of {replays.Count} did not replay in the window as recorded (exit {code}):\n{text}");
        }
    }
}

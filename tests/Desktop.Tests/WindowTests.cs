/*
 * Starts the game as a process with a real window for a fixed number of frames, then judges the
 * run by its exit code, its console output and the deadcount.log it leaves in a temporary data
 * folder. The tests differ in what they set up beforehand: a controller mapping file, a null sound
 * device, or the verbose flag. The log is read only after the process has ended.
 */
namespace DeadCount.Desktop.Tests;

/// <summary>The interactive window loop itself (devices, sound, drawing) under a virtual display.</summary>
[Trait("Category", "Slow")]
public sealed class WindowTests
{
    [Fact]
    public void The_window_runs_its_loop_and_quits_cleanly_saying_once_that_there_is_no_sound()
    {
        using var data = new TempFolder();
        // The mapping file has to be in the data folder before the start; a log line naming it is
        // the sign that the game took notice of it.
        File.WriteAllText(Path.Combine(data.Path, "gamecontrollerdb.txt"),
            "03000000de280000ff11000001000000,Test Pad,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,platform:Linux,\n");
        var (exit, output) = GameProcess.Run(window: true, "--frames", "60", "--data-dir", data.Path);
        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        var log = File.ReadAllLines(Path.Combine(data.Path, "deadcount.log"));
        Assert.DoesNotContain(log, l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("gamecontrollerdb.txt", StringComparison.Ordinal));
        // This machine has no sound card; elsewhere the sound simply plays and nothing is said.
        Assert.True(log.Count(l => l.StartsWith("No audio device", StringComparison.Ordinal)) <= 1);
    }

    [Fact]
    public void With_a_sound_device_the_demo_sounds_play_without_errors()
    {
        using var data = new TempFolder();
        using var home = new TempFolder();
        // A null ALSA device: a real audio output that plays into nothing, so no sound card is needed.
        File.WriteAllText(Path.Combine(home.Path, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // ALSA reads .asoundrc from the home folder, so pointing HOME at the temporary one gives
        // this process alone the null device.
        var (exit, output) = GameProcess.Run(window: true, new Dictionary<string, string> { ["HOME"] = home.Path }, "--frames", "90", "--data-dir", data.Path);
        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        var log = File.ReadAllLines(Path.Combine(data.Path, "deadcount.log"));
        Assert.DoesNotContain(log, l => l.StartsWith("error: ", StringComparison.Ordinal) || l.StartsWith("No sound is made", StringComparison.Ordinal));
        Assert.False(log.Any(l => l.StartsWith("No audio device", StringComparison.Ordinal)),
            "the null sound device did not open: the sound test needs the ALSA library (Debian package libasound2)");
        // This matches a whole log line, so sound must have been opened and also shut down by the
        // end of the run.
        Assert.Contains("Sound closed", log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_stays_quiet_without_a_sound_card_unless_verbose_and_the_log_file_keeps_every_line(bool verbose)
    {
        using var data = new TempFolder();
        var args = new List<string> { "--frames", "60", "--data-dir", data.Path };
        if (verbose) args.Add("--verbose");
        var (exit, output) = GameProcess.Run(window: true, args.ToArray());
        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        // The ALSA library prints its own complaints under this prefix, straight to the error
        // stream; they must stay off the console in both modes.
        Assert.DoesNotContain("ALSA lib", output);
        var log = File.ReadAllLines(Path.Combine(data.Path, "deadcount.log"));
        var console = output.Split('\n').Select(l => l.TrimEnd('\r')).ToHashSet();
        // Errors and warnings are left out, so the test says nothing about where those appear.
        var plain = log.Where(l => !l.StartsWith("error: ", StringComparison.Ordinal) && !l.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();
        // Assert.All passes on an empty list, so without this an empty log would prove nothing.
        Assert.NotEmpty(plain);
        if (verbose) Assert.All(plain, l => Assert.Contains(l, console));
        else Assert.All(plain, l => Assert.DoesNotContain(l, console));
    }
}

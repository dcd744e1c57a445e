/*
 * Checks what Log writes to its file, its console and its complaints writer, and when. The tests
 * drive the clock themselves by passing seconds to FlushIfDue, so no test waits for real time to
 * pass. Each one works in a temporary folder with a unique name and deletes it at the end. Two
 * tests put something unusable at the log's path, to show that lines are kept in memory and that
 * the trouble is reported once.
 */
using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Tests.Platform;

public class LogTests
{
    private static string Read(string path)
    {
        // The log still has the file open for writing while the test reads it, so the reader must
        // allow shared writing or the open can fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Errors_reach_the_file_at_once_and_ordinary_lines_within_a_second_or_on_close()
    {
        var path = Path.Combine(Path.GetTempPath(), "deadcount-log-" + Guid.NewGuid().ToString("N"), "deadcount.log");
        var log = new Log();
        log.OpenFile(path);
        log.Write("LevelNumber :3");
        log.Error("the save file could not be written");
        Assert.Contains("error: the save file could not be written", Read(path));
        log.Write("Flesh");
        // At 0.5 the flush is not yet due and the line stays buffered; at 1.0 a full second has
        // passed and it must be in the file.
        log.FlushIfDue(0.5);
        Assert.DoesNotContain("Flesh", Read(path));
        log.FlushIfDue(1.0);
        Assert.Contains("Flesh", Read(path));
        log.Write("last words");
        log.Dispose();
        Assert.EndsWith("last words" + Environment.NewLine, Read(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_costs_no_line_up_to_the_bound_says_so_once_and_is_tried_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "deadcount-log-" + Guid.NewGuid().ToString("N"));
        // An ordinary file sits where the folder should be, so neither the folder nor the log
        // inside it can be created until the test deletes that file.
        File.WriteAllText(folder, "a file where the log folder should be");
        var path = Path.Combine(folder, "deadcount.log");
        var complaints = new StringWriter();
        // With room for three unwritten lines and five written before the path is usable, the two
        // oldest, "first" and "second", are dropped.
        var log = new Log(keepUnwritten: 3, complaints: complaints);
        log.OpenFile(path);
        log.Write("first");
        log.Error("second");
        log.FlushIfDue(1.0);
        log.Write("third");
        log.Write("fourth");
        log.FlushIfDue(2.0);
        log.Write("fifth");
        // The open, the error and both due flushes all meet the blocked path, yet only one
        // complaint line may come out of them.
        var said = complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.Contains(path, said[0]);

        File.Delete(folder);
        // The path is free now, so this flush can open the file and write the backlog; "sixth"
        // then follows in the normal way.
        log.FlushIfDue(3.0);
        log.Write("sixth");
        log.Dispose();
        // The dropped-lines notice comes before the kept lines, standing where the lost ones would
        // have been.
        Assert.Equal(["error: 2 log lines were dropped while the log file could not be written", "third", "fourth", "fifth", "sixth"],
            File.ReadAllLines(path));
        Assert.Contains("written again", complaints.ToString());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_pipe_where_the_log_file_should_be_is_not_waited_on_and_the_lines_stay_in_memory()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-log-").FullName;
        var path = Path.Combine(folder, "deadcount.log");
        // Opening a named pipe for writing normally blocks until somebody opens it for reading,
        // and nobody does here. The test needs the mkfifo command on the machine.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        var complaints = new StringWriter();
        var log = new Log(complaints: complaints);
        // The log runs on another thread under a ten-second limit, so a blocked open fails the
        // test with a timeout instead of hanging the whole run.
        await Task.Run(() =>
        {
            log.OpenFile(path);
            log.Error("written at once, or tried");
            log.Dispose();
        }).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("not a file (a pipe or a device)", Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains("error: written at once, or tried", log.Lines);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_console_gets_errors_and_warnings_only_unless_verbose_and_the_file_gets_every_line()
    {
        var path = Path.Combine(Path.GetTempPath(), "deadcount-log-" + Guid.NewGuid().ToString("N"), "deadcount.log");
        var console = new StringWriter();
        // Console.Out is shared by the whole process, so the old writer is kept and put back in
        // the finally block even when the log throws.
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            var log = new Log(toConsole: true);
            log.OpenFile(path);
            log.Write("LevelNumber :3");
            log.Warning("the gamepad file was not accepted");
            log.Error("the save file could not be written");
            // Verbose changes only what comes after it: "Flesh" reaches the console, while the
            // earlier "LevelNumber :3" is found in the file alone.
            log.Verbose = true;
            log.Write("Flesh");
            log.Dispose();
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.Equal(["warning: the gamepad file was not accepted", "error: the save file could not be written", "Flesh"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["LevelNumber :3", "warning: the gamepad file was not accepted", "error: the save file could not be written", "Flesh"],
            File.ReadAllLines(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}

using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Tests;

namespace DeadCount.Engine.Tests.Storage;

/// <summary>The log and the store on a real file system that fills up and is freed again.</summary>
[Collection(SmallDiskCollection.Name)]
public sealed class FullDiskTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_throws_while_the_disk_is_full_and_everything_is_saved_once_there_is_room(bool fullAtStart)
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        var complaints = new StringWriter();
        var logPath = Path.Combine(disk.Path, "deadcount.log");
        var expected = new List<string>();
        if (fullAtStart) disk.Fill();
        var log = new Log(complaints: complaints);
        log.OpenFile(logPath);
        var store = SaveStore.Open(disk.Path, log);
        var clock = 0.0;

        void Play(int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                clock += 0.25;
                var line = $"frame {i} " + new string('~', 200); // a page of the disk holds only some of them
                log.Write(line);
                expected.Add(line);
                store.SetInt("Coin", i);
                store.Tick(clock);
                log.FlushIfDue(clock);
            }
        }

        Play(0, 20);
        if (!fullAtStart)
        {
            Assert.False(store.HasUnsavedChanges);
            // The log's last page may keep some room; the forty lines written while full take more than a page, so the log fails all the same.
            disk.Fill();
        }
        Play(20, 60);
        log.Error("an error while full");
        expected.Add("error: an error while full");
        store.Save();
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains(log.Lines, l => l.StartsWith("error: could not save progress", StringComparison.Ordinal));
        expected.Add(log.Lines.First(l => l.StartsWith("error: could not save progress", StringComparison.Ordinal)));
        Assert.Equal(1, Count(complaints, "could not write the log file"));

        disk.Free();
        Play(60, 70);
        Assert.Contains(log.Lines, l => l.StartsWith("progress saved to", StringComparison.Ordinal)); // retried by itself
        store.Dispose();
        log.Dispose();

        var written = File.ReadAllLines(logPath);
        foreach (var line in expected) Assert.Equal(1, written.Count(l => l == line));
        Assert.Equal(expected.Where(l => l.StartsWith("frame ", StringComparison.Ordinal)), written.Where(l => l.StartsWith("frame ", StringComparison.Ordinal)));
        Assert.Equal(1, Count(complaints, "is written again"));
        using var reopened = SaveStore.Open(disk.Path, new Log());
        Assert.Equal(69, reopened.GetInt("Coin"));
    }

    private static int Count(StringWriter writer, string part) =>
        writer.ToString().Split('\n').Count(l => l.Contains(part, StringComparison.Ordinal));
}

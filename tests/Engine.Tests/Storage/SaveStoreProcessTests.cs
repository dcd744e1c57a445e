using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

/// <summary>The store as a separate game process leaves it: after a normal exit, and killed mid-write.</summary>
[Trait("Category", "Slow")]
public sealed class SaveStoreProcessTests
{
    [Fact]
    public async Task Values_written_by_one_process_are_read_by_the_next()
    {
        using var folder = new TempFolder();
        using (var writer = StoreWriterProcess.Start(folder.Path,
            "set", "int", "Coin", "1234", "int", "Gun4", "1", "int", "ключ 😀", "-5", "string", "ads.consent", "yes\nno"))
        {
            var errors = writer.StandardError.ReadToEndAsync();
            await writer.WaitForExitAsync();
            Assert.True(writer.ExitCode == 0, await errors);
        }
        var log = new Log();
        using var store = SaveStore.Open(folder.Path, log);
        Assert.Equal(1234, store.GetInt("Coin"));
        Assert.Equal(1, store.GetInt("Gun4"));
        Assert.Equal(-5, store.GetInt("ключ 😀"));
        Assert.Equal("yes\nno", store.GetString("ads.consent", ""));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task A_writer_killed_at_random_moments_always_leaves_the_latest_completed_save()
    {
        const int lanes = 12;
        const int killsPerLane = 25;
        var lanesDone = Enumerable.Range(0, lanes).Select(lane => KillRepeatedly(new Random(20_240 + lane), killsPerLane));
        await Task.WhenAll(lanesDone);
    }

    /// <summary>One folder: start the writer, kill it a seeded moment after its first save, check what it left; again.</summary>
    private static async Task KillRepeatedly(Random random, int kills)
    {
        using var folder = new TempFolder();
        var checkedValue = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            int lastReported;
            using (var writer = StoreWriterProcess.Start(folder.Path, "loop"))
            {
                var errors = writer.StandardError.ReadToEndAsync();
                var first = await writer.StandardOutput.ReadLineAsync();
                if (first != "ready") Assert.Fail($"writer did not start: {first} {await errors}");
                // The kill comes a seeded 0–35 ms after the writer's first completed save, however slow the machine is.
                var saved = await writer.StandardOutput.ReadLineAsync();
                if (!int.TryParse(saved, out _)) Assert.Fail($"writer did not save: {saved} {await errors}");
                await Task.Delay(random.Next(0, 36));
                writer.Kill(entireProcessTree: true);
                var reported = (saved + "\n" + await writer.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                await writer.WaitForExitAsync();
                lastReported = int.Parse(reported[^1]);
            }

            var log = new Log();
            using var store = SaveStore.Open(folder.Path, log);
            Assert.Empty(log.Lines);
            // The save in progress at the kill may or may not have landed; nothing older than the last reported one may show.
            var value = store.GetInt("a");
            Assert.InRange(value, lastReported, lastReported + 1);
            Assert.Equal(value, store.GetInt("b"));
            Assert.Equal(value, store.GetInt("c"));
            Assert.StartsWith(value + ":", store.GetString("s", ""));
            checkedValue = value;
        }
        Assert.True(checkedValue >= kills, $"only {checkedValue} saves completed in {kills} runs");
    }
}

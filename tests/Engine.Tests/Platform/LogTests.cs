using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Tests.Platform;

public class LogTests
{
    private static string Read(string path)
    {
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
        log.FlushIfDue(0.5);
        Assert.DoesNotContain("Flesh", Read(path));
        log.FlushIfDue(1.0);
        Assert.Contains("Flesh", Read(path));
        log.Write("last words");
        log.Dispose();
        Assert.EndsWith("last words" + Environment.NewLine, Read(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}

/*
 * Checks which addresses and folders UrlOpener accepts. Each case uses a RecordingUrlLauncher,
 * whose Opened list shows what was handed on, and a new Log. An accepted value gives true and one
 * entry in Opened; a refused one gives false, no entry and exactly one log line.
 */
using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// The refused cases cover other schemes, a space or line break inside an otherwise good
    /// address, text that looks like a command-line option, and a host without a scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("http://example.com/?q=1&r=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? address, bool opened)
    {
        var launcher = new RecordingUrlLauncher();
        var log = new Log();
        Assert.Equal(opened, new UrlOpener(launcher, log).Open(address));
        Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
        if (!opened) Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("existing", true)]
    [InlineData("missing", false)]
    [InlineData("relative", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_a_folder_that_exists_given_by_its_full_path_is_opened_and_as_a_file_address(string which, bool opened)
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-open-").FullName;
        try
        {
            // The temporary folder's name is known only at run time, so the cases carry keywords.
            // "relative" becomes the bare name of a folder that does exist, which shows that
            // existence alone is not enough; unlisted words are passed as they stand.
            var path = which switch
            {
                "existing" => folder,
                "missing" => Path.Combine(folder, "gone"),
                "relative" => Path.GetFileName(folder),
                _ => which,
            };
            var launcher = new RecordingUrlLauncher();
            var log = new Log();
            Assert.Equal(opened, new UrlOpener(launcher, log).OpenFolder(path));
            Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
            if (opened) Assert.Equal(Uri.UriSchemeFile, launcher.Opened[0].Scheme);
            else Assert.Single(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

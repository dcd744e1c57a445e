using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Tests.Platform;

public class PlatformTests
{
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
}

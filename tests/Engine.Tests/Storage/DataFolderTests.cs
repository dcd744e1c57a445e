using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void AnAbsoluteDataDirSettingIsUsedAsItIs()
    {
        var folder = Path.Combine(Path.GetTempPath(), "somewhere", "deadcount data");
        var settings = Settings.From(["--data-dir", folder], new Dictionary<string, string?>());
        Assert.Equal(folder, DataFolder.Resolve(settings));
    }

    [Theory]
    [InlineData("relative/dir")]
    [InlineData("~/DeadCount")]
    [InlineData("")]
    public void ARelativeDataDirIsRefusedNamingTheSetting(string value)
    {
        var settings = Settings.From([], new Dictionary<string, string?> { ["DEADCOUNT_DATA_DIR"] = value });
        var error = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(settings));
        Assert.Contains("data-dir", error.Message);
        Assert.Contains("DEADCOUNT_DATA_DIR", error.Message);
    }

    [Fact]
    public void OnLinuxTheDefaultFollowsXdgDataHomeEvenBeforeItExists()
    {
        Assert.True(OperatingSystem.IsLinux(), "this machine's platform default is the Linux one");
        using var home = new TempFolder();
        var dataHome = home.File("fresh/share");
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        try
        {
            Assert.Equal(Path.Combine(dataHome, "DeadCount"), DataFolder.Resolve(Settings.Empty));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}

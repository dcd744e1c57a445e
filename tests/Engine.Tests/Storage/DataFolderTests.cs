/*
 * Checks how the data folder is chosen: an absolute setting is taken unchanged, a relative one is
 * refused, and with no setting the platform's default applies.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static readonly Flag<string?> DataDir = Flag.OptionalText("data-dir", "the data folder", "DIR");

    [Fact]
    public void An_absolute_data_dir_setting_is_used_as_it_is()
    {
        var folder = Path.Combine(Path.GetTempPath(), "somewhere", "deadcount data");
        var settings = Settings.Empty.With(DataDir, folder);
        Assert.Equal(folder, DataFolder.Resolve(settings, DataDir));
    }

    /// <summary>
    /// The tilde is not expanded, so "~/DeadCount" counts as relative. An empty value is refused
    /// too instead of falling back to the default.
    /// </summary>
    [Theory]
    [InlineData("relative/dir")]
    [InlineData("~/DeadCount")]
    [InlineData("")]
    public void A_relative_data_dir_is_refused_naming_the_setting(string value)
    {
        var settings = Settings.Empty.With(DataDir, value);
        var error = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(settings, DataDir));
        Assert.Contains("data-dir", error.Message);
        Assert.Contains("DEADCOUNT_DATA_DIR", error.Message);
    }

    [Fact]
    public void On_Linux_the_default_follows_XDG_data_home_even_before_it_exists()
    {
        Assert.True(OperatingSystem.IsLinux(), "this machine's platform default is the Linux one");
        using var home = new TempFolder();
        var dataHome = home.File("fresh/share");
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when the assertion fails; a null there removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        try
        {
            Assert.Equal(Path.Combine(dataHome, "DeadCount"), DataFolder.Resolve(Settings.Empty, DataDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}

namespace DeadCount.Desktop.Tests;

/// <summary>The boundaries the host keeps, checked over the sources.</summary>
public sealed class HostRulesTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void Only_the_desktop_project_references_the_window_library()
    {
        var projects = Directory.EnumerateFiles(Root, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        var referencing = projects.Where(p => File.ReadAllText(p).Contains("\"Raylib-cs\"", StringComparison.Ordinal))
            .Select(p => Path.GetFileName(p)).ToList();
        Assert.Equal(["DeadCount.Desktop.csproj"], referencing);
    }

    [Fact]
    public void Addresses_are_opened_only_through_the_engine_safe_opener()
    {
        var offenders = Directory.EnumerateFiles(Path.Combine(Root, "src", "Desktop"), "*.cs", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("OpenURL", StringComparison.Ordinal)).ToList();
        Assert.Empty(offenders);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DeadCount.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (DeadCount.slnx) is not above the test's folder");
    }
}

/*
 * Searches the repository's project and source files as plain text for names that only certain
 * projects may use, so a match in a comment counts as well.
 */
namespace DeadCount.Desktop.Tests;

/// <summary>The boundaries the host keeps, checked over the sources.</summary>
public sealed class HostRulesTests
{
    private static readonly string Root = Repository.Root;

    [Fact]
    public void Only_the_desktop_project_references_the_window_library()
    {
        // Generated files under obj folders are left out, so build leftovers cannot count as
        // references.
        var projects = Directory.EnumerateFiles(Root, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        // The quotes are part of the search, so only the exact package name matches.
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

    [Fact]
    public void Only_the_desktop_project_references_the_command_line_library()
    {
        var referencing = Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.csproj", SearchOption.AllDirectories)
            .Where(p => File.ReadAllText(p).Contains("\"System.CommandLine\"", StringComparison.Ordinal))
            .Select(p => Path.GetFileName(p)).ToList();
        // Only src is searched, so test projects are not held to this. The exact list also fails
        // if the desktop project drops the reference.
        Assert.Equal(["DeadCount.Desktop.csproj"], referencing);
    }
}

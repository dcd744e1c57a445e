namespace DeadCount.Desktop.Tests;

/// <summary>The repository the tests were built from, for checks over its sources and documents.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DeadCount.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (DeadCount.slnx) is not above the test's folder");
    }
}

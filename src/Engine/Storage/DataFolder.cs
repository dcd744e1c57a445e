using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Storage;

/// <summary>Where the game keeps its data: the folder set by the host's data-folder flag, else the platform's per-user data folder.</summary>
public static class DataFolder
{
    private const string AppFolder = "DeadCount";

    public static string Resolve(Settings settings, Flag<string?> flag)
    {
        var configured = settings.Get(flag);
        if (configured is not null)
        {
            if (!Path.IsPathFullyQualified(configured))
                throw new ArgumentException(
                    $"the data folder setting \"{flag.Name}\" (--{flag.Name} or {flag.EnvironmentVariable}) must be an absolute path, not \"{configured}\"");
            return configured;
        }
        // Windows: %APPDATA%. Linux: $XDG_DATA_HOME or ~/.local/share. macOS: ~/Library/Application Support.
        // Without Create the call answers "" when the folder does not exist yet, as on a fresh home.
        var root = Environment.GetFolderPath(
            OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create);
        if (root.Length == 0)
            throw new InvalidOperationException(
                $"no per-user data folder on this system; set \"{flag.Name}\" (--{flag.Name} or {flag.EnvironmentVariable}) to an absolute path");
        return Path.Combine(root, AppFolder);
    }
}

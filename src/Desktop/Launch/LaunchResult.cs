using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Launch;

/// <summary>What the command line asked for: a run with these settings, or to stop at once with an exit code.</summary>
public sealed record LaunchResult(Settings? Settings, int ExitCode)
{
    public static LaunchResult Run(Settings settings) => new(settings, 0);

    public static LaunchResult Exit(int code) => new(null, code);
}

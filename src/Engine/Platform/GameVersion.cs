using System.Reflection;

namespace DeadCount.Engine.Platform;

/// <summary>The game's version, set once in the build (Directory.Build.props) and stamped into every assembly.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

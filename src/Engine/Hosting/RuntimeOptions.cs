using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Hosting;

/// <summary>Everything a runtime is made from. Defaults suit headless runs and tests.</summary>
public sealed record RuntimeOptions
{
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    public SaveStore? Store { get; init; }

    public Log? Log { get; init; }

    public Settings? Settings { get; init; }

    public PlatformServices? Platform { get; init; }

    /// <summary>Seeds every scene's random source, so runs repeat exactly.</summary>
    public int Seed { get; init; } = 1;
}

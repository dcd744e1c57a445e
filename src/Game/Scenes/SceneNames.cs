namespace DeadCount.Game.Scenes;

/// <summary>The scenes of the build, by name. The start-up scene must come right before the main menu.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";
    /// <summary>A practice ground for the weapons and zombies, reachable from the command line.</summary>
    public const string Range = "range";
    /// <summary>The host's own showcase of primitives, lights and widgets.</summary>
    public const string Demo = "demo";

    /// <summary>Every scene in build order; the command line takes a name in any case and gives it as spelt here.</summary>
    public static readonly IReadOnlyList<string> All = [Startup, MainMenu, Gameplay, Range, Demo];

    /// <summary>The scene so named, whatever the case ("gameplay" is <see cref="Gameplay"/>), or null.</summary>
    public static string? Find(string name)
    {
        foreach (var scene in All)
            if (string.Equals(scene, name, StringComparison.OrdinalIgnoreCase)) return scene;
        return null;
    }
}

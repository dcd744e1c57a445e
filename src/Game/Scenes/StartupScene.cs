using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Startup scene.</summary>
public static class StartupScene
{
    public static void Build(Scene scene, SceneContext context) => Placeholder.Build(scene, "Startup scene: not built yet");
}

using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Demo scene.</summary>
public static class DemoScene
{
    public static void Build(Scene scene, SceneContext context) => Placeholder.Build(scene, "Demo scene: not built yet");
}

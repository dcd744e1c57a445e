using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Gameplay scene.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene, SceneContext context) => Placeholder.Build(scene, "Gameplay scene: not built yet");
}

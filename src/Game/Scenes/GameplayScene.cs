using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Level;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Gameplay scene: one scene for all twenty levels.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene, SceneContext context) => GameplayAssembly.Build(scene, LevelContentBuilder.Build);
}

using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the MainMenu scene.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, SceneContext context) => Placeholder.Build(scene, "MainMenu scene: not built yet");
}

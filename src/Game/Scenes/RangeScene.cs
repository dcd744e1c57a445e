using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Range scene.</summary>
public static class RangeScene
{
    public static void Build(Scene scene, SceneContext context) => Placeholder.Build(scene, "Range scene: not built yet");
}

/*
 * Pairs each scene name with the method that builds it, in the same order as SceneNames.All, so a
 * scene added or moved here must change there too.
 */
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Scenes;

/// <summary>The build order. Build indices follow this list.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> Catalogue() =>
    [
        new(SceneNames.Startup, StartupScene.Build),
        new(SceneNames.MainMenu, MainMenuScene.Build) { LoadProgress = [0.3f, 0.6f, 0.9f] },
        new(SceneNames.Gameplay, GameplayScene.Build) { LoadProgress = [0.2f, 0.45f, 0.7f, 0.9f] },
        new(SceneNames.Range, RangeScene.Build),
        new(SceneNames.Demo, DemoScene.Build),
    ];
}

/*
 * Wraps scenes, given as name and build function pairs or as finished definitions, in a
 * GameHarness that is not yet booted; the caller picks the first scene through Boot.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests;

/// <summary>Builds small runtimes from scene functions for engine tests.</summary>
internal static class TestScenes
{
    public static GameHarness Harness(params (string Name, Action<Scene> Build)[] scenes) =>
        new(new RuntimeOptions { Scenes = scenes.Select(s => new SceneDefinition(s.Name, (scene, _) => s.Build(scene))).ToList() });

    public static GameHarness Harness(params SceneDefinition[] scenes) => new(new RuntimeOptions { Scenes = scenes });
}

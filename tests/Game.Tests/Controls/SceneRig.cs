/*
 * Wraps the caller's build delegate as the only scene, "rig", installs the game's services and
 * boots it; without a given store, saves go to memory, and the caller disposes the returned
 * harness.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;

namespace DeadCount.Game.Tests.Controls;

/// <summary>A harness running one scene built by the test.</summary>
internal static class SceneRig
{
    public static GameHarness Boot(Action<Scene> build, SaveStore? store = null)
    {
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("rig", (scene, _) => build(scene))],
            Store = store ?? SaveStore.InMemory(),
        }, configure: static r => GameServices.Install(r));
        return harness.Boot("rig");
    }
}

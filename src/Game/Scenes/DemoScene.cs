using DeadCount.Engine.Scenes;
using DeadCount.Game.Demo;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the Demo scene: the host's showcase of lit primitives, fog and the interface widgets.</summary>
public static class DemoScene
{
    public static void Build(Scene scene, SceneContext context)
    {
        DemoWorld.Build(scene);
        DemoInterface.Build(scene);
    }
}

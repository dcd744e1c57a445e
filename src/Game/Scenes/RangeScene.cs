using DeadCount.Engine.Scenes;
using DeadCount.Game.Range;

namespace DeadCount.Game.Scenes;

/// <summary>Builds the test range: the kit's player with every weapon and the on-screen controls, zombies, cover and a HUD.</summary>
public static class RangeScene
{
    public static void Build(Scene scene, SceneContext context)
    {
        RangeEnvironment.Build(scene);
        var hud = RangeHud.Build(scene);
        RangePlayer.Build(scene, hud);
        RangeTargets.Build(scene);
    }
}

using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Level.PlayScreen;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The gameplay scene put together around a world: interface, panels, player, zombie registry, level
/// controller and loading panel. The real scene passes the three environments; tests may pass a bare world.
/// </summary>
public static class GameplayAssembly
{
    public static Level_Manager Build(Scene scene, Func<Scene, LevelContent> world)
    {
        var hud = HudBuilder.Build(scene);
        var panels = PanelsBuilder.Build(scene);
        var registry = scene.CreateObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        registry.GameObject.AddComponent<KillAccounting>();
        var player = PlayerBuilder.Build(scene, hud, panels);
        var content = world(scene);
        var loading = LoadingPanel.Build(scene, SceneNames.MainMenu, SceneNames.Gameplay);
        foreach (var zone in content.Zones)
        {
            zone.complete = panels.ZoneComplete.Panel;
            zone.nextButton = panels.ZoneComplete.Next.GameObject;
        }
        hud.MiniMap.player = player.Transform;
        hud.MiniMap.registry = registry;
        var manager = LevelControllerBuilder.Build(scene, hud, panels, player, registry, loading, content);
        PlayScreenBuilder.Build(scene, hud, panels, manager, player);
        return manager;
    }
}

using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Level.PlayScreen;
using DeadCount.Game.Music;
using DeadCount.Game.Replays;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Scenes;

/// <summary>
/// The gameplay scene, one for all twenty levels: interface, panels, player, zombie registry, the level's
/// world, loading panel, level controller and the play screen's desktop layer.
/// </summary>
public static class GameplayScene
{
    /// <summary>Builds the world of the level the player chose only: its environment and its zombies, not all twenty.</summary>
    public static void Build(Scene scene, SceneContext context)
    {
        var services = context.Services.Get<GameServices>();
        var level = services.CustomLevels.Playing ?? services.Progress.Level.Current;
        var row = LevelTable.Find(level) ?? services.CustomLevels.Find(level);
        var manager = Compose(scene, s => LevelContentBuilder.Build(s, row));
        RaceGhost.Attach(scene, manager, services.Race, level);
    }

    /// <summary>The scene around a world: the real one passes the three environments; tests may pass a bare world.</summary>
    public static LevelController Compose(Scene scene, Func<Scene, LevelContent> world)
    {
        var hud = HudBuilder.Build(scene);
        var panels = PanelsBuilder.Build(scene);
        var registry = scene.CreateObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        var kills = new KillCounterText(hud.EnemyCount);
        registry.GameObject.AddComponent(new KillAccounting(kills));
        var player = PlayerBuilder.Build(scene, hud, panels);
        var content = world(scene);
        var loading = LoadingPanel.Build(scene, SceneNames.MainMenu, SceneNames.Gameplay);
        foreach (var zone in content.Zones)
        {
            zone.Complete = panels.ZoneComplete.Panel;
            zone.NextButton = panels.ZoneComplete.Next.GameObject;
        }
        HudPreferences.Attach(scene, hud, player.GetComponent<FPSPlayer>()!, registry);
        hud.MiniMap.Player = player.Transform;
        hud.MiniMap.Registry = registry;
        var manager = LevelControllerBuilder.Build(scene, hud, panels, player, registry, loading, content, kills);
        manager.GameObject.AddComponent(new LevelMusic(manager));
        // The desktop layer: overlay rule, hints, number-key strip, controls card, hit direction, low health,
        // frame rate, the pause panel's back, settings and controls, and pausing on focus loss.
        PlayScreenBuilder.Build(scene, hud, panels, manager, player);
        return manager;
    }
}

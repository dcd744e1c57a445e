using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Controls;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// Puts the level controller object together (tagged "levelManager", with the objectives and the completion
/// sound), the briefing, and wires every panel button to its operation.
/// </summary>
public static class LevelControllerBuilder
{
    public static Level_Manager Build(Scene scene, GameplayHud hud, GameplayPanels panels, GameObject player, NPCRegistry registry, AsynLoadingScreen loading, LevelContent content)
    {
        var o = scene.CreateObject(GameplayPaths.LevelManager);
        o.Tag = "levelManager";
        var lm = o.AddComponent<Level_Manager>();
        o.AddComponent<CoinLabels>().Add(hud.Coins);
        lm.skull = hud.Skull;
        lm.headShotSkullAnimationImage = hud.HeadshotSkull;
        lm.loading = loading;
        lm.npcCount = registry;
        lm.instructionPanel = panels.Briefing;
        lm.Fail_Penal = panels.Fail;
        lm._pauseButton = hud.PauseButton.GameObject;
        lm.pause_Penal = panels.Pause;
        lm._enemyCount = hud.EnemyCount;
        lm._crossHair = hud.CrossHair;
        lm._hitMark = hud.HitMark.GameObject;
        lm._grenadeAmmo = hud.Grenades;
        lm._miniMap = hud.MiniMap.GameObject;
        lm._tcxCanvas = hud.TouchCanvas;
        lm.Tcx_penal = hud.TouchPanel;
        lm.Player = player;
        lm.envirnment1 = content.Environments[0];
        lm.envirnment2 = content.Environments[1];
        lm.envirnment3 = content.Environments[2];
        lm.RL = content.StartPoints;
        lm.L = content.Groups;
        lm.Timertext = hud.Timer;
        lm.time = LevelTable.All[0].TimeLimit;

        var pauseKey = o.AddComponent<PauseKey>();
        pauseKey.manager = lm;
        pauseKey.input = player.GetComponent<ShooterInput>();

        var healthKitKey = o.AddComponent<ButtonKey>();
        healthKitKey.Control = GameControlNames.HealthKit;
        healthKitKey.button = hud.HealthKit;

        var navigation = o.AddComponent<LevelNavigation>();
        navigation.Player = player;
        navigation.Environments = content.Environments;

        var sound = o.AddComponent<AudioSource>();
        sound.Clip = Sounds.Complete;
        sound.PlayOnAwake = false;
        var objectives = o.AddComponent<Complete_Condition>();
        objectives.Complete_penal = panels.Complete.Panel;
        objectives.Deathcount = panels.Complete.Kills;
        objectives.HeadShot = panels.Complete.Headshots;
        objectives.grand_totaltext = panels.Complete.Total;
        objectives.nextButton = panels.Complete.Next.GameObject;

        var keeper = o.AddComponent<LevelRecordKeeper>();
        keeper.manager = lm;
        keeper.objectives = objectives;
        keeper.zones = content.Zones;
        keeper.weapons = player.GetComponent<PlayerWeapons>();
        keeper.briefingGoals = panels.BriefingGoals;
        keeper.board = panels.Complete.Record;

        var briefing = o.AddComponent<objectiveScript>();
        briefing.textComp = panels.BriefingText;
        briefing.ok = panels.BriefingOk;
        briefing.objectivePanel = panels.Briefing;
        briefing.typingSound = panels.Typing;

        Wire(lm, briefing, hud, panels);
        return lm;
    }

    private static void Wire(Level_Manager lm, objectiveScript briefing, GameplayHud hud, GameplayPanels panels)
    {
        // The briefing's button: silence the typing, start play, then the in-play interface, so the counter's
        // target is read from the registry after the zombies are active.
        panels.BriefingOk.AddListener(briefing.okButton);
        panels.BriefingOk.AddListener(lm.instruction_ok);
        panels.BriefingOk.AddListener(lm.hideplayer);
        hud.PauseButton.AddListener(lm.Pause);
        hud.HealthKit.AddListener(lm.useHealthKit);
        panels.Resume.AddListener(lm.Resume);
        panels.PauseRestart.AddListener(lm.restart);
        panels.PauseHome.AddListener(lm.Home);
        panels.FailRestart.AddListener(lm.restart);
        panels.FailHome.AddListener(lm.Home);
        foreach (var end in new[] { panels.Complete, panels.ZoneComplete })
        {
            end.Next.AddListener(lm.next);
            end.Restart.AddListener(lm.restart);
            end.Home.AddListener(lm.Home);
        }
    }
}

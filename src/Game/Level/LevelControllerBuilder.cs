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
    public static LevelController Build(Scene scene, GameplayHud hud, GameplayPanels panels, GameObject player, NPCRegistry registry, AsynLoadingScreen loading, LevelContent content, KillCounterText kills)
    {
        var o = scene.CreateObject(GameplayPaths.LevelManager);
        o.Tag = "levelManager";
        var lm = o.AddComponent(new LevelController(kills));
        o.AddComponent<CoinLabels>().Add(hud.Coins);
        lm.Skull = hud.Skull;
        lm.HeadShotSkullAnimationImage = hud.HeadshotSkull;
        lm.Loading = loading;
        lm.NpcCount = registry;
        lm.InstructionPanel = panels.Briefing;
        lm.FailPanel = panels.Fail;
        lm.PauseButton = hud.PauseButton.GameObject;
        lm.PausePanel = panels.Pause;
        lm.EnemyCount = hud.EnemyCount;
        lm.CrossHair = hud.CrossHair;
        lm.HitMark = hud.HitMark.GameObject;
        lm.GrenadeAmmo = hud.Grenades;
        lm.MiniMap = hud.MiniMap.GameObject;
        lm.TcxCanvas = hud.TouchCanvas;
        lm.TcxPanel = hud.TouchPanel;
        lm.Player = player;
        lm.Environment1 = content.Environments[0];
        lm.Environment2 = content.Environments[1];
        lm.Environment3 = content.Environments[2];
        lm.RL = content.StartPoints;
        lm.L = content.Groups;
        lm.Timertext = hud.Timer;
        lm.TimeLeft = LevelTable.All[0].TimeLimit;

        var pauseKey = o.AddComponent<PauseKey>();
        pauseKey.Manager = lm;
        pauseKey.Controls = player.GetComponent<ShooterInput>();

        var healthKitKey = o.AddComponent<ButtonKey>();
        healthKitKey.Control = GameControlNames.HealthKit;
        healthKitKey.Button = hud.HealthKit;

        var navigation = o.AddComponent<LevelNavigation>();
        navigation.Player = player;
        navigation.Environments = content.Environments;

        var sound = o.AddComponent<AudioSource>();
        sound.Clip = Sounds.Complete;
        sound.PlayOnAwake = false;
        var objectives = o.AddComponent<WinCondition>();
        objectives.CompletePanel = panels.Complete.Panel;
        objectives.Deathcount = panels.Complete.Kills;
        objectives.HeadShot = panels.Complete.Headshots;
        objectives.GrandTotalText = panels.Complete.Total;
        objectives.NextButton = panels.Complete.Next.GameObject;

        var keeper = o.AddComponent<LevelRecordKeeper>();
        keeper.Manager = lm;
        keeper.Objectives = objectives;
        keeper.Zones = content.Zones;
        keeper.Weapons = player.GetComponent<PlayerWeapons>();
        keeper.BriefingGoals = panels.BriefingGoals;
        keeper.Board = panels.Complete.Record;

        var briefing = o.AddComponent<MissionBriefing>();
        briefing.Text = panels.BriefingText;
        briefing.OkButton = panels.BriefingOk;
        briefing.ObjectivePanel = panels.Briefing;
        briefing.TypingSound = panels.Typing;

        Wire(lm, briefing, hud, panels);
        return lm;
    }

    private static void Wire(LevelController lm, MissionBriefing briefing, GameplayHud hud, GameplayPanels panels)
    {
        // The briefing's button: silence the typing, start play, then the in-play interface, so the counter's
        // target is read from the registry after the zombies are active.
        panels.BriefingOk.AddListener(briefing.Confirm);
        panels.BriefingOk.AddListener(lm.ConfirmBriefing);
        panels.BriefingOk.AddListener(lm.HidePlayer);
        hud.PauseButton.AddListener(lm.Pause);
        hud.HealthKit.AddListener(lm.UseHealthKit);
        panels.Resume.AddListener(lm.Resume);
        panels.PauseRestart.AddListener(lm.Restart);
        panels.PauseHome.AddListener(lm.Home);
        panels.FailRestart.AddListener(lm.Restart);
        panels.FailHome.AddListener(lm.Home);
        foreach (var end in new[] { panels.Complete, panels.ZoneComplete })
        {
            end.Next.AddListener(lm.Next);
            end.Restart.AddListener(lm.Restart);
            end.Home.AddListener(lm.Home);
        }
    }
}

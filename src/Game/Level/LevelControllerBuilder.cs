/*
 * Assembles the level manager object from interface, player and level parts that already exist,
 * then connects the panel buttons to it. Build adds the controller first, because the pause key
 * and the record keeper hold a reference to it and later components read what its start sets up.
 * Wire comes last, once both the controller and the briefing exist to receive the presses.
 */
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
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Level;

/// <summary>
/// Puts the level controller object together (tagged "levelManager", with the objectives and the completion
/// sound), the briefing, and wires every panel button to its operation.
/// </summary>
public static class LevelControllerBuilder
{
    /// <summary>
    /// The player must already carry its input and weapons, since they are looked up here once. The
    /// level content needs at least three environments, and its start points and groups are indexed
    /// through LevelSlots, so level 7 is read from slot 6.
    /// </summary>
    public static LevelController Build(Scene scene, GameplayHud hud, GameplayPanels panels, GameObject player, NPCRegistry registry, AsynLoadingScreen loading, LevelContent content, KillCounterText kills)
    {
        var o = scene.CreateObject(GameplayPaths.LevelManager);
        o.Tag = "levelManager";
        // The parts are init-only, so they can be set only in this initialiser. TimeLeft is a
        // provisional value: the controller's start replaces it with the level's own limit, and it
        // stays only when no row is found for the level number.
        var lm = o.AddComponent(new LevelController(kills)
        {
            Skull = hud.Skull,
            HeadShotSkullAnimationImage = hud.HeadshotSkull,
            Loading = loading,
            NpcCount = registry,
            InstructionPanel = panels.Briefing,
            FailPanel = panels.Fail,
            PauseButton = hud.PauseButton.GameObject,
            PausePanel = panels.Pause,
            EnemyCount = hud.EnemyCount,
            CrossHair = hud.CrossHair,
            HitMark = hud.HitMark.GameObject,
            GrenadeAmmo = hud.Grenades,
            MiniMap = hud.MiniMap.GameObject,
            TcxCanvas = hud.TouchCanvas,
            TcxPanel = hud.TouchPanel,
            Player = player,
            Environment1 = content.Environments[0],
            Environment2 = content.Environments[1],
            Environment3 = content.Environments[2],
            RL = content.StartPoints,
            L = content.Groups,
            Timertext = hud.Timer,
            TimeLeft = LevelTable.All[0].TimeLimit,
        });
        o.AddComponent<CoinLabels>().Add(hud.Coins);

        o.AddComponent(new PauseKey
        {
            Manager = lm,
            Controls = player.GetComponent<ShooterInput>(),
        });

        // The key is tied to the button rather than to the controller; Wire connects that same
        // button to UseHealthKit.
        var healthKitKey = o.AddComponent<ButtonKey>();
        healthKitKey.Control = ActionId.UseHealthKit;
        healthKitKey.Button = hud.HealthKit;

        // Its start looks for an active environment that contains the player, so it depends on the
        // controller's start having switched the environments on and moved the player.
        o.AddComponent(new LevelNavigation
        {
            Player = player,
            Environments = content.Environments,
        });

        var sound = o.AddComponent<AudioSource>();
        sound.Clip = Sounds.Complete;
        sound.PlayOnAwake = false;
        var objectives = o.AddComponent(new WinCondition
        {
            CompletePanel = panels.Complete.Panel,
            Deathcount = panels.Complete.Kills,
            HeadShot = panels.Complete.Headshots,
            GrandTotalText = panels.Complete.Total,
            NextButton = panels.Complete.Next.GameObject,
        });

        // Subscribes to the objectives' completion when created, so they are built before it. Its
        // start reads the level number that the controller's start stores.
        o.AddComponent(new LevelRecordKeeper
        {
            Manager = lm,
            Objectives = objectives,
            Zones = content.Zones,
            Weapons = player.GetComponent<PlayerWeapons>(),
            BriefingGoals = panels.BriefingGoals,
            Board = panels.Complete.Record,
        });

        var briefing = o.AddComponent(new MissionBriefing
        {
            Text = panels.BriefingText,
            OkButton = panels.BriefingOk,
            ObjectivePanel = panels.Briefing,
            TypingSound = panels.Typing,
        });

        Wire(lm, briefing, hud, panels);
        return lm;
    }

    private static void Wire(LevelController lm, MissionBriefing briefing, GameplayHud hud, GameplayPanels panels)
    {
        // The briefing's button: silence the typing, start play, then the in-play interface, so the counter's
        // target is read from the registry after the zombies are active.
        panels.BriefingOk.AddListener(briefing.Confirm);
        panels.BriefingOk.AddListener(lm.ConfirmBriefing);
        // Switches on the in-play interface and, 0.1 s later, replaces the row's first target with
        // the registry's count: 12 registered zombies and no kills read "0/12".
        panels.BriefingOk.AddListener(lm.HidePlayer);
        hud.PauseButton.AddListener(lm.Pause);
        hud.HealthKit.AddListener(lm.UseHealthKit);
        panels.Resume.AddListener(lm.Resume);
        panels.PauseRestart.AddListener(lm.Restart);
        panels.PauseHome.AddListener(lm.Home);
        panels.FailRestart.AddListener(lm.Restart);
        panels.FailHome.AddListener(lm.Home);
        // Meeting the kill target and reaching an exit zone have separate panels with the same
        // three buttons, so both get the same operations.
        foreach (var end in new[] { panels.Complete, panels.ZoneComplete })
        {
            end.Next.AddListener(lm.Next);
            end.Restart.AddListener(lm.Restart);
            end.Home.AddListener(lm.Home);
        }
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tour;

/// <summary>
/// The gameplay scene's screens: the briefing with the controls card, play in each of the three environments,
/// the pause panel and its controls card, a hit's direction with low health, and
/// the completion and failure panels, reached by playing (the playtest bot wins the level shown complete).
/// </summary>
public static class GameplayTourStops
{
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("gameplay-briefing", h => Level(h, 6, cardSeen: true).StepSeconds(1.2), ["MISSION BRIEFING", "SKIP", "0/6"]),
        // The first level start: the controls card over the briefing, the focus on its button.
        new("gameplay-controls-card", h => Level(h, 1).PressKey(Engine.Input.Key.Tab).StepSeconds(0.5), ["CONTROLS", "W A S D", "GOT IT"]),
        new("gameplay-town", h => Play(h, 1, 1.5), ["MEDKIT", "AUTO FIRE OFF", "0/2"]),
        new("gameplay-farm", h => Play(h, 4, 1.5), ["MEDKIT", "0/6"]),
        new("gameplay-yard", h => Play(h, 8, 1.5), ["MEDKIT", "0/10"]),
        // Level 3 starts beside the church's east wall, which a lamp lights.
        new(Level3Start, h => Play(h, 3, 0.5), ["MEDKIT", "0/5"]),
        new("gameplay-pause", h => Play(h, 2, 1).Press(GameplayPaths.PauseButton).Step(), ["PAUSED", "RESUME", "SETTINGS", "CONTROLS", "RESTART", "HOME"]),
        new("gameplay-pause-controls", h => { Play(h, 2, 1).Press(GameplayPaths.PauseButton).Step(); CloseAd(h); h.Press(GameplayPaths.PauseControls).Step(); },
            ["CONTROLS", "GOT IT", "PAUSED"]),
        new("gameplay-hit-direction", HitFromTheRight, ["MEDKIT", "30"]),
        new("gameplay-complete", Complete, ["MISSION COMPLETE", "COINS EARNED", "NEXT"]),
        new("gameplay-failure", Failure, ["MISSION FAILED", "RESTART", "HOME"]),
    ];

    public const string Level3Start = "gameplay-level3-start";

    internal static GameHarness Level(GameHarness h, int level, bool cardSeen = false)
    {
        if (cardSeen) Preferences.GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true;
        Playtest.Playtest.NewPlayer(PlayerProgress.Of(h.Runtime));
        PlayerProgress.Of(h.Runtime).Level.Select(level);
        return h.Boot(SceneNames.Gameplay);
    }

    /// <summary>A level in play: the briefing skipped, then some seconds of play.</summary>
    internal static GameHarness Play(GameHarness h, int level, double seconds) =>
        Level(h, level).StepSeconds(2).Press(GameplayPaths.ControlsCardOk).Step().Press(GameplayPaths.BriefingOk).StepSeconds(seconds);

    // A zombie's blow from the player's right leaves 30 hit points: the arc points right, the edges glow.
    private static void HitFromTheRight(GameHarness h)
    {
        Play(h, 1, 1);
        var player = h.Get<Kits.Shooter.FPSPlayer>(GameplayPaths.Player);
        player.ApplyDamage(70f, player.Transform.Position + player.Transform.Right * 3f);
        h.StepSeconds(0.25);
    }

    private static void Complete(GameHarness h)
    {
        Playtest.Playtest.NewPlayer(PlayerProgress.Of(h.Runtime));
        new Playtest.Playtest(h.Runtime).Play(1);
    }

    // The clock of level 1 runs out while the player stands and looks on.
    private static void Failure(GameHarness h)
    {
        Play(h, 1, LevelTable.All[0].TimeLimit);
        h.StepUntil(() => h.IsShown(GameplayPaths.Fail), 5, "the failure panel");
        CloseAd(h);
    }

    private static void CloseAd(GameHarness h)
    {
        const string close = AdLayer.CanvasName + "/FullScreen/" + InterstitialView.ObjectName + "/Close";
        if (!h.IsShown(AdLayer.CanvasName + "/FullScreen/" + InterstitialView.ObjectName)) return;
        h.StepUntil(() => h.IsShown(close), 10, "the ad's close button");
        h.Press(close).Step();
    }
}

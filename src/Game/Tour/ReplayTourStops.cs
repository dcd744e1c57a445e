using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;
using DeadCount.Game.Frontend;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tour;

/// <summary>
/// Best runs: the level select's WATCH BEST and RACE BEST, and a race of level 1 against the ghost of the bot's win,
/// the player standing at the start while the ghost goes on. (The replay viewer's timeline is the desktop's own
/// drawing; the desktop's tour adds it.)
/// </summary>
public static class ReplayTourStops
{
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("level-select-best-runs", h => MenuTourStops.Levels(h, unlocked: 2).Press(MenuPaths.RaceBest).Step(),
            ["WATCH BEST", "RACE BEST", "Choose a level to race its best run's ghost"]),
        new("gameplay-race-ghost", Race, ["BEST", "YOU"]),
    ];

    /// <summary>The bot's win of level 1, as its recorder kept it.</summary>
    public static Replay BotWin(GameHarness h)
    {
        Replay? won = null;
        LevelRecorder.Of(h.Runtime).Finished += r => won ??= r;
        Playtest.Playtest.NewPlayer(Progress.PlayerProgress.Of(h.Runtime));
        new Playtest.Playtest(h.Runtime).Play(1);
        h.Runtime.Scenes.LoadNow(Scenes.SceneNames.MainMenu);
        return won!;
    }

    private static void Race(GameHarness h)
    {
        var replay = BotWin(h);
        var record = Progress.PlayerProgress.Of(h.Runtime).Records.Of(1);
        GameServices.Of(h.Runtime).Race = new BestRace(1, ReplayTrack.Scan(replay, () => ReplayRun.NewRuntimeFor(h.Runtime, replay)), record.TimeMs / 1000f);
        // The bot's run dismissed the controls card for good.
        GameplayTourStops.Level(h, 1, cardSeen: true).StepSeconds(2).Press(Level.Interface.GameplayPaths.BriefingOk).StepSeconds(1.5);
    }
}

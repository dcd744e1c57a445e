using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tour;

/// <summary>
/// The records and stars: a level's goals on its briefing, a win set against an earlier record, the stars on
/// the level select and their total on the menu. Earlier wins are put straight into the store.
/// </summary>
public static class RecordTourStops
{
    // A quick earlier win of level 1 with poor aim: the bot's win beats it on accuracy only.
    private static readonly LevelRecord EarlierWin = new(TimeMs: 20_000, Headshots: 1, AccuracyPermille: 400, HealthKits: 0, Stars: 2);

    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("gameplay-briefing-goals", h => GameplayTourStops.Level(h, 12, cardSeen: true).StepSeconds(3), ["MISSION BRIEFING", Stars.Goals(StarGoals.For(12))]),
        new("gameplay-record", Record, ["MISSION COMPLETE", "THIS RUN", "BEST", "20.0 s", RecordBoardBuilder.NewBest]),
        new("level-select-stars", h => MenuTourStops.Levels(Earlier(h), unlocked: 4), ["SELECT LEVEL", Stars.Text(3), Stars.Text(2), Stars.Text(1), "HARD", "EASY"]),
        new("menu-stars", h => MenuTourStops.Menu(Earlier(h)), ["DEAD COUNT", StarLabels.Total(8, LevelTable.Last * Stars.Most)]),
    ];

    private static void Record(GameHarness h)
    {
        PlayerProgress.Of(h.Runtime).Records.Offer(1, EarlierWin);
        Playtest.Playtest.NewPlayer(PlayerProgress.Of(h.Runtime));
        new Playtest.Playtest(h.Runtime).Play(1);
    }

    // Levels 1 to 4 won before with two, three, one and two stars, level 2 on Hard and level 3 on Easy.
    private static GameHarness Earlier(GameHarness h)
    {
        var records = PlayerProgress.Of(h.Runtime).Records;
        int[] stars = [2, 3, 1, 2];
        Difficulty[] on = [Difficulty.Normal, Difficulty.Hard, Difficulty.Easy, Difficulty.Normal];
        for (var level = 1; level <= stars.Length; level++)
            records.Offer(level, EarlierWin with { Stars = stars[level - 1] }, on[level - 1]);
        return h;
    }
}

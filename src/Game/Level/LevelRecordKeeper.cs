using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The level's record and stars: states the three ways to a star on the briefing, and on the frame the kill
/// target is met or an exit zone is reached measures the win (time, headshots, the kit's shot count, health kits), keeps what beats the
/// record and shows the run against the record on the completion panel.
/// </summary>
public sealed class LevelRecordKeeper : Behaviour
{
    public LevelController? Manager { get; init; }
    public WinCondition? Objectives { get; init; }

    /// <summary>Exit zones: reaching one is a win too, measured the same way (its panel has no record board).</summary>
    public IReadOnlyList<LevelComplete> Zones { get; init; } = [];
    public PlayerWeapons? Weapons { get; init; }
    public UiText? BriefingGoals { get; init; }
    public RecordBoard? Board { get; init; }

    /// <summary>The last win measured in this scene, and its stars.</summary>
    public LevelRun? LastRun { get; private set; }

    public int LastStars { get; private set; }

    private LevelCounters Counters => GameServices.Of(Runtime).Counters;

    protected override void OnCreated()
    {
        if (Objectives is not null) Objectives.Completed += () => Measure(Board);
        foreach (var zone in Zones) zone.Reached += () => Measure(null);
    }

    protected override void OnStart()
    {
        var level = Counters.LevelNumber;
        // A number past the last level (after "next" on level 20) has no stars to earn.
        var goals = PlayableLevels.Find(Runtime, level) is { } row ? Stars.Goals(row.Goal) : "";
        BriefingGoals?.Text = goals;
        Board?.Goals.Text = goals;
    }

    private void Measure(RecordBoard? shownOn)
    {
        var counters = Counters;
        var level = counters.LevelNumber;
        if (PlayableLevels.Find(Runtime, level) is not { } row) return;
        var limit = Manager?.TimeLimit ?? row.TimeLimit;
        var run = new LevelRun(level, limit - (Manager?.TimeLeft ?? 0f), limit, counters.DeathCount, counters.HeadShots,
            Weapons?.ShotsFired ?? 0, Weapons?.ShotsHit ?? 0, counters.HealthKitsUsed);
        var stars = Stars.For(run, row.Goal);
        LastRun = run;
        LastStars = stars;
        var records = PlayerProgress.Of(Runtime).Records;
        var difficulty = Manager?.Difficulty ?? Difficulty.Normal;
        // A custom level's record is kept by its own name, apart from the twenty's.
        var custom = PlayableLevels.Custom(Runtime, level)?.RecordId;
        var gains = custom is null ? records.Offer(level, run.ToRecord(stars), difficulty) : records.Offer(custom, run.ToRecord(stars), difficulty);
        var best = custom is null ? records.Of(level, difficulty) : records.Of(custom, difficulty);
        if (shownOn is not null) Show(shownOn, run.ToRecord(stars), best, gains, difficulty);
    }

    private static void Show(RecordBoard board, LevelRecord run, LevelRecord best, RecordGains gains, Difficulty difficulty)
    {
        // The stars and the record are those of the difficulty the level was won on.
        var on = DifficultyTexts.Name(difficulty);
        board.Stars.Text = Stars.Text(run.Stars) + "  " + on + (gains.HasFlag(RecordGains.Stars) ? "  " + RecordBoardBuilder.NewBest : "");
        board.BestHeader.Text = RecordBoardBuilder.BestOn + on;
        Fill(board.Time, Seconds(run.TimeMs), Seconds(best.TimeMs), gains.HasFlag(RecordGains.Time));
        Fill(board.Headshots, Whole(run.Headshots), Whole(best.Headshots), gains.HasFlag(RecordGains.Headshots));
        Fill(board.Accuracy, Percent(run.AccuracyPermille), Percent(best.AccuracyPermille), gains.HasFlag(RecordGains.Accuracy));
        Fill(board.HealthKits, Whole(run.HealthKits), Whole(best.HealthKits), gains.HasFlag(RecordGains.HealthKits));
    }

    private static void Fill(RecordRow row, string run, string best, bool newBest)
    {
        row.Run.Text = run;
        row.Best.Text = best;
        row.NewBest.GameObject.SetActive(newBest);
    }

    private static string Seconds(int ms) => (ms / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " s";

    private static string Percent(int permille) => (permille / 10.0).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}

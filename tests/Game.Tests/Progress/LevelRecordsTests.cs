/*
 * Checks that LevelRecords keeps the better of each part of a win, so a record can be put together
 * from several runs. Each test wraps a store in memory in a LevelRecords for 20 levels, offers
 * wins, and reads them back through Of, Best and TotalStars or straight from the store by key. The
 * key names are spelled out because saves hold records under them: a renamed key would lose a
 * player's records. Normal uses the plain keys, and the other two difficulties add their name at
 * the end.
 */
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Progress;

public class LevelRecordsTests
{
    /// <summary>
    /// A middling win, so a later offer can be better or worse in each part. Accuracy is in
    /// thousandths: 600 is 60 percent.
    /// </summary>
    private static readonly LevelRecord First = new(TimeMs: 40_000, Headshots: 2, AccuracyPermille: 600, HealthKits: 1, Stars: 2);

    [Fact]
    public void A_first_win_is_the_record_and_each_later_win_keeps_the_better_of_each_part()
    {
        var store = SaveStore.InMemory();
        var records = new LevelRecords(store, 20);
        Assert.False(records.Of(3).Exists);
        Assert.Equal(RecordGains.All, records.Offer(3, First));
        Assert.Equal(First, records.Of(3));

        // Slower and with fewer headshots, but more accurate and without a kit.
        var gains = records.Offer(3, new LevelRecord(55_000, 1, 750, 0, 2));
        // The time of 40,000 ms and the 2 headshots stay from the first win, while 750 and 0 kits
        // come from the second. Equal stars, 2 against 2, count as no gain.
        Assert.Equal(RecordGains.Accuracy | RecordGains.HealthKits, gains);
        Assert.Equal(new LevelRecord(40_000, 2, 750, 0, 2), records.Of(3));
        Assert.Equal(RecordGains.None, records.Offer(3, new LevelRecord(60_000, 0, 100, 3, 1)));
        Assert.Equal(new LevelRecord(40_000, 2, 750, 0, 2), records.Of(3));
        Assert.Equal(2, records.TotalStars);
    }

    [Fact]
    public void The_progress_keys_keep_their_values_and_only_the_levels_own_record_keys_are_written()
    {
        var store = SaveStore.InMemory();
        // Every progress key holds 7 beforehand, so a stray write by Offer would show as a changed
        // value.
        foreach (var key in Keys.All) store.SetInt(key, 7);
        new LevelRecords(store, 20).Offer(5, First);
        Assert.All(Keys.All, key => Assert.Equal(7, store.GetInt(key)));
        Assert.Equal(["BestTime5", "BestHeadshots5", "BestAccuracy5", "FewestHealthKits5", "Stars5"], Keys.Record(5));
        Assert.Equal([40_000, 2, 600, 1, 2], Keys.Record(5).Select(k => store.GetInt(k)));
        // Numbers never written read as 0, which shows that the neighbouring level was left alone.
        Assert.All(Keys.Record(4), key => Assert.Equal(0, store.GetInt(key)));
    }

    /// <summary>
    /// Levels run from 1 to 20, so 0 and 21 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-1)]
    public void A_number_outside_the_levels_has_no_record_and_keeps_none(int level)
    {
        var store = SaveStore.InMemory();
        var records = new LevelRecords(store, 20);
        Assert.Equal(RecordGains.None, records.Offer(level, First));
        Assert.False(records.Of(level).Exists);
        Assert.Equal(0, records.TotalStars);
    }

    [Fact]
    public void Values_a_hand_edited_save_holds_out_of_range_are_read_as_the_nearest_sensible_ones()
    {
        var store = SaveStore.InMemory();
        store.SetInt("BestTime2", 30_000);
        store.SetInt("BestHeadshots2", -4);
        store.SetInt("BestAccuracy2", 5000);
        store.SetInt("FewestHealthKits2", -1);
        store.SetInt("Stars2", 9);
        // A negative time means there is no record at all, so the 3 stars beside it are not
        // counted. The total is 3, from level 2's 9 cut to 3, and not 6.
        store.SetInt("BestTime6", -5);
        store.SetInt("Stars6", 3);
        var records = new LevelRecords(store, 20);
        Assert.Equal(new LevelRecord(30_000, 0, 1000, 0, 3), records.Of(2));
        Assert.False(records.Of(6).Exists);
        Assert.Equal(3, records.TotalStars);
    }

    [Fact]
    public void Each_difficulty_keeps_its_own_record_normal_s_under_the_keys_saves_already_hold()
    {
        var store = SaveStore.InMemory();
        var records = new LevelRecords(store, 20);
        records.Offer(4, First);
        // Slower and with fewer stars than Normal's win: in a shared record this offer would
        // change nothing. The faster Easy win below would overwrite Normal's time instead.
        records.Offer(4, First with { TimeMs = 90_000, Stars = 1 }, Difficulty.Hard);
        records.Offer(4, First with { TimeMs = 20_000, Stars = 3 }, Difficulty.Easy);

        Assert.Equal(40_000, store.GetInt("BestTime4"));
        Assert.Equal(90_000, store.GetInt("BestTime4Hard"));
        Assert.Equal(20_000, store.GetInt("BestTime4Easy"));
        Assert.Equal((1, 3), (store.GetInt("Stars4Hard"), store.GetInt("Stars4Easy")));
        Assert.Equal(First with { TimeMs = 90_000, Stars = 1 }, records.Of(4, Difficulty.Hard));
    }

    /// <summary>
    /// Stars decide first: 3 on Easy beat 1 on Hard. At 2, 2, 2 the harder difficulty wins, and the
    /// total is 2 rather than 6. With no win at all, Best gives Normal and a record that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, Difficulty.Easy, 3)]
    [InlineData(2, 2, 2, Difficulty.Hard, 2)]
    [InlineData(0, 3, 3, Difficulty.Hard, 3)]
    [InlineData(1, 0, 0, Difficulty.Easy, 1)]
    [InlineData(0, 0, 0, Difficulty.Normal, 0)]
    public void The_best_is_the_most_stars_and_of_equal_stars_the_harder_difficulty_and_the_total_counts_each_level_s_best(
        int easy, int normal, int hard, Difficulty bestOn, int bestStars)
    {
        var records = new LevelRecords(SaveStore.InMemory(), 20);
        // Zero stars stand for a difficulty that was not won, so nothing is offered for it.
        foreach (var (d, stars) in new[] { (Difficulty.Easy, easy), (Difficulty.Normal, normal), (Difficulty.Hard, hard) })
            if (stars > 0) records.Offer(7, First with { Stars = stars }, d);

        var (best, on) = records.Best(7);
        Assert.Equal((bestOn, bestStars), (on, best.Stars));
        Assert.Equal(bestStars > 0, best.Exists);
        Assert.Equal(bestStars, records.TotalStars);
    }
}

using DeadCount.Engine.Storage;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Progress;

public class LevelRecordsTests
{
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
        foreach (var key in Keys.All) store.SetInt(key, 7);
        new LevelRecords(store, 20).Offer(5, First);
        Assert.All(Keys.All, key => Assert.Equal(7, store.GetInt(key)));
        Assert.Equal(["BestTime5", "BestHeadshots5", "BestAccuracy5", "FewestHealthKits5", "Stars5"], Keys.Record(5));
        Assert.Equal([40_000, 2, 600, 1, 2], Keys.Record(5).Select(k => store.GetInt(k)));
        Assert.All(Keys.Record(4), key => Assert.Equal(0, store.GetInt(key)));
    }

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
        store.SetInt("BestTime6", -5);
        store.SetInt("Stars6", 3);
        var records = new LevelRecords(store, 20);
        Assert.Equal(new LevelRecord(30_000, 0, 1000, 0, 3), records.Of(2));
        Assert.False(records.Of(6).Exists);
        Assert.Equal(3, records.TotalStars);
    }
}

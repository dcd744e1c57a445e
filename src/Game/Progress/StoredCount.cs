using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>A count of things the player owns, kept under one key: grenades, health kits.</summary>
public sealed class StoredCount(SaveStore store, string key, SavedRanges ranges)
{
    public string Key => key;

    public int Count => ranges.Read(key);

    /// <summary>False at the top of the range: one more would not fit, so it must not be sold.</summary>
    public bool HasRoom => Count < int.MaxValue;

    public void Add(int howMany = 1) => Set((int)Math.Min(int.MaxValue, (long)Count + howMany));

    /// <summary>Uses one when there is one; with none, changes nothing and says so.</summary>
    public bool TryUse()
    {
        var count = Count;
        if (count < 1) return false;
        Set(count - 1);
        return true;
    }

    public void Set(int count) => store.SetInt(key, count);
}

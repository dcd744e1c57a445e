namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Sorts indices by keys in place without allocating (the library sort allocates a little on every
/// call, which adds up at once per frame). Quicksort on the larger side's loop, insertion sort for short runs.
/// </summary>
public static class KeySort
{
    public static void Sort<TKey>(Span<TKey> keys, Span<int> items) where TKey : struct, IComparable<TKey>
    {
        while (keys.Length > 16)
        {
            var pivot = Partition(keys, items);
            if (pivot < keys.Length - pivot - 1)
            {
                Sort(keys[..pivot], items[..pivot]);
                keys = keys[(pivot + 1)..];
                items = items[(pivot + 1)..];
            }
            else
            {
                Sort(keys[(pivot + 1)..], items[(pivot + 1)..]);
                keys = keys[..pivot];
                items = items[..pivot];
            }
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var (k, v) = (keys[i], items[i]);
            var j = i - 1;
            while (j >= 0 && keys[j].CompareTo(k) > 0) { keys[j + 1] = keys[j]; items[j + 1] = items[j]; j--; }
            keys[j + 1] = k;
            items[j + 1] = v;
        }
    }

    private static int Partition<TKey>(Span<TKey> keys, Span<int> items) where TKey : struct, IComparable<TKey>
    {
        var last = keys.Length - 1;
        var middle = last / 2;
        // Median of three as the pivot, parked at the end.
        if (keys[middle].CompareTo(keys[0]) < 0) Swap(keys, items, middle, 0);
        if (keys[last].CompareTo(keys[0]) < 0) Swap(keys, items, last, 0);
        if (keys[middle].CompareTo(keys[last]) < 0) Swap(keys, items, middle, last);
        var pivot = keys[last];
        var store = 0;
        for (var i = 0; i < last; i++)
            if (keys[i].CompareTo(pivot) < 0) Swap(keys, items, i, store++);
        Swap(keys, items, store, last);
        return store;
    }

    private static void Swap<TKey>(Span<TKey> keys, Span<int> items, int a, int b)
    {
        (keys[a], keys[b]) = (keys[b], keys[a]);
        (items[a], items[b]) = (items[b], items[a]);
    }
}

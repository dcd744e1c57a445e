namespace DeadCount.Desktop.Rendering;

/// <summary>A draw-order key of two parts, compared by the first and then the second.</summary>
public readonly record struct SortKey(float Primary, float Secondary) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var first = Primary.CompareTo(other.Primary);
        return first != 0 ? first : Secondary.CompareTo(other.Secondary);
    }
}

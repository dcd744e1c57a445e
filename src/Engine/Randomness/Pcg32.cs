namespace DeadCount.Engine.Randomness;

/// <summary>
/// The engine's seeded random source: PCG32 (XSH RR, 64-bit state, 32-bit output), whose sequence for a seed is
/// fixed by its definition, not by a runtime's version, so a stored replay plays the same on any of them.
/// </summary>
public sealed class Pcg32
{
    /// <summary>The generator's name, as replays record it.</summary>
    public const string Name = "pcg32";

    private const ulong Multiplier = 6364136223846793005UL;

    /// <summary>The stream a seed alone selects.</summary>
    public const ulong DefaultStream = 54;

    private ulong _state;
    private readonly ulong _increment;

    public Pcg32(int seed) : this((uint)seed, DefaultStream) { }

    /// <summary>Seeded as the reference implementation seeds it (its srandom).</summary>
    public Pcg32(ulong seed, ulong stream)
    {
        _increment = (stream << 1) | 1UL;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        var old = _state;
        _state = unchecked(old * Multiplier + _increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>0 up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Next(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxExclusive);
        return (int)Below((uint)maxExclusive);
    }

    /// <summary>From <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Next(int minInclusive, int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(minInclusive, maxExclusive);
        return unchecked(minInclusive + (int)Below((uint)(maxExclusive - minInclusive)));
    }

    // Without the bias of a plain modulo: draws below the threshold would favour the low values.
    private uint Below(uint bound)
    {
        var threshold = (0u - bound) % bound;
        while (true)
        {
            var r = NextUInt();
            if (r >= threshold) return r % bound;
        }
    }

    /// <summary>In [0, 1), on a grid of 2^-24.</summary>
    public float NextSingle() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>In [0, 1), on a grid of 2^-53, from two draws.</summary>
    public double NextDouble() => (((ulong)NextUInt() << 21) | (NextUInt() >> 11)) * (1.0 / (1UL << 53));
}

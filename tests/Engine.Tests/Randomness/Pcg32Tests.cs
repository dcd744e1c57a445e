/*
 * Pins the output of the Pcg32 generator, so that a seed keeps giving the same numbers, and checks
 * the bounds of its draws. One test compares it with the reference sequence and another with
 * stored values for a scene seed; the rest cover ranges, including the widest one an int can
 * express, and the refusal of empty ones.
 */
using DeadCount.Engine.Randomness;

namespace DeadCount.Engine.Tests.Randomness;

public class Pcg32Tests
{
    [Fact]
    public void Its_first_values_are_those_of_the_reference_implementation_seeded_with_42_on_stream_54()
    {
        var random = new Pcg32(42, 54);
        uint[] reference = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        // Select draws one number for each reference value, in order, so the generator advances
        // exactly six times.
        Assert.Equal(reference, reference.Select(_ => random.NextUInt()));
    }

    [Fact]
    public void A_scene_seed_gives_the_same_draws_on_every_runtime()
    {
        var random = new Pcg32(12345);
        Assert.Equal(Pinned, Enumerable.Range(0, Pinned.Length).Select(_ => random.NextUInt()));
        // A second generator skips the four pinned integers first. The single, the double and the
        // bounded draw must then be taken in this order, since each one moves the state on.
        var again = new Pcg32(12345);
        for (var i = 0; i < Pinned.Length; i++) again.NextUInt();
        Assert.Equal(PinnedSingle, again.NextSingle());
        Assert.Equal(PinnedDouble, again.NextDouble());
        Assert.Equal(PinnedNext, again.Next(1000));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(7, 0, 7)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(-5, -5, 6)]
    [InlineData(int.MinValue, int.MinValue, int.MaxValue)]
    public void Bounded_draws_stay_in_their_range(int seed, int min, int max)
    {
        var random = new Pcg32(seed);
        for (var i = 0; i < 2000; i++)
        {
            var n = random.Next(min, max);
            Assert.InRange(n, min, max - 1);
            var f = random.NextSingle();
            Assert.True(f is >= 0f and < 1f, $"{f}");
            var d = random.NextDouble();
            Assert.True(d is >= 0.0 and < 1.0, $"{d}");
        }
        // The subtraction is done in long because the widest case spans 4294967295, which
        // overflows an int; that case is skipped here since Next(max - min) could not take the
        // width.
        if (max - (long)min > 0 && max - (long)min <= int.MaxValue) Assert.InRange(random.Next(max - min), 0, max - min - 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_empty_range_is_refused(int bound)
    {
        var random = new Pcg32(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(bound));
        // The same bounds as a pair: 5 to 5 is empty, and 5 to 2 runs backwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(5, 5 + bound));
    }

    private static readonly uint[] Pinned = [4127262169, 3468701408, 2272573525, 4086873097];
    private const float PinnedSingle = 0.20852703f;
    private const double PinnedDouble = 0.7362067820555344;
    private const int PinnedNext = 99;
}

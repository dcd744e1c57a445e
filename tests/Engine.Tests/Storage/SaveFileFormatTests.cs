/*
 * Pins down the binary save format from both sides. One sample is encoded and then damaged in
 * every way that a cut, a single flipped bit or an extra byte allows, and decoding must refuse it.
 * The same sample is compared with a stored hex dump, so a change made to Encode and TryDecode
 * together, which a round trip would miss, still shows.
 */
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// Covers both kinds of value, with a character outside ASCII in the text.
    /// </summary>
    private static byte[] Sample() => SaveFileFormat.Encode(new Dictionary<string, SaveValue>
    {
        ["Coin"] = SaveValue.Of(10000),
        ["Gun3"] = SaveValue.Of(1),
        ["ads.consent"] = SaveValue.Of("granted ✓"),
    });

    [Fact]
    public void Every_truncation_and_every_single_bit_flip_is_refused()
    {
        var bytes = Sample();
        var into = new Dictionary<string, SaveValue>();
        Assert.True(SaveFileFormat.TryDecode(bytes, into, out _));
        Assert.Equal(3, into.Count);

        for (var length = 0; length < bytes.Length; length++)
        {
            // Cleared before each try, so that the later emptiness check proves a refused decode
            // added no entries, not even those ahead of the damage.
            into.Clear();
            Assert.False(SaveFileFormat.TryDecode(bytes.AsSpan(0, length), into, out var problem), $"accepted {length} bytes");
            Assert.NotEmpty(problem);
            Assert.Empty(into);
        }
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var flipped = (byte[])bytes.Clone();
            // Bits are numbered through the whole array: bit 13 is in byte 1 at position 5, so the
            // mask is 32.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            into.Clear();
            Assert.False(SaveFileFormat.TryDecode(flipped, into, out _), $"accepted a flip of bit {bit}");
            Assert.Empty(into);
        }
    }

    [Fact]
    public void Trailing_bytes_are_refused()
    {
        byte[] longer = [.. Sample(), 0];
        Assert.False(SaveFileFormat.TryDecode(longer, new Dictionary<string, SaveValue>(), out var problem));
        Assert.Contains("after its end", problem);
    }

    // The bytes the game wrote before its checksum came from a library: existing saves must read, and new ones match.
    private const string SavedByEarlierBuilds =
        "44435356010000005700000003000000000400000043006F0069006E00102700000004000000470075006E00330001000000010B0000006100640073002E0063006F006E00730065006E007400090000006700720061006E0074006500640020001327554195B7";

    [Fact]
    public void The_file_format_is_byte_for_byte_the_one_earlier_builds_wrote()
    {
        Assert.Equal(SavedByEarlierBuilds, Convert.ToHexString(Sample()));
        var into = new Dictionary<string, SaveValue>();
        // The decoder's own explanation serves as the assertion message if old bytes stop being
        // readable.
        Assert.True(SaveFileFormat.TryDecode(Convert.FromHexString(SavedByEarlierBuilds), into, out var problem), problem);
        Assert.Equal((10000, 1, "granted ✓"), (into["Coin"].Number, into["Gun3"].Number, into["ads.consent"].Text));
    }
}

using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class SaveFileFormatTests
{
    private static byte[] Sample() => SaveFileFormat.Encode(new Dictionary<string, SaveValue>
    {
        ["Coin"] = SaveValue.Of(10000),
        ["Gun3"] = SaveValue.Of(1),
        ["ads.consent"] = SaveValue.Of("granted ✓"),
    });

    [Fact]
    public void EveryTruncationAndEverySingleBitFlipIsRefused()
    {
        var bytes = Sample();
        var into = new Dictionary<string, SaveValue>();
        Assert.True(SaveFileFormat.TryDecode(bytes, into, out _));
        Assert.Equal(3, into.Count);

        for (var length = 0; length < bytes.Length; length++)
        {
            into.Clear();
            Assert.False(SaveFileFormat.TryDecode(bytes.AsSpan(0, length), into, out var problem), $"accepted {length} bytes");
            Assert.NotEmpty(problem);
            Assert.Empty(into);
        }
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var flipped = (byte[])bytes.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            into.Clear();
            Assert.False(SaveFileFormat.TryDecode(flipped, into, out _), $"accepted a flip of bit {bit}");
            Assert.Empty(into);
        }
    }

    [Fact]
    public void TrailingBytesAreRefused()
    {
        byte[] longer = [.. Sample(), 0];
        Assert.False(SaveFileFormat.TryDecode(longer, new Dictionary<string, SaveValue>(), out var problem));
        Assert.Contains("after its end", problem);
    }
}

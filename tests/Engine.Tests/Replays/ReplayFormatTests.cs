/*
 * Checks that a replay survives being written and read, and that bytes which are not a playable
 * replay are refused with a fitting reason. Both tests start from Sample: the first compares it
 * with what Read returns, and the second damages its written bytes, or writes a changed copy, and
 * looks for part of the expected message. WithVersion and Flipped make the damaged copies.
 */
using System.Buffers.Binary;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;

namespace DeadCount.Engine.Tests.Replays;

public class ReplayFormatTests
{
    /// <summary>
    /// The negative seed, the non-ASCII "zoë" and the differing clock values are there so that a
    /// lost sign, a wrong encoding or two swapped fields would show.
    /// </summary>
    private static readonly Replay Sample = new()
    {
        GameVersion = "1.0.0", Generator = Pcg32.Name, Scene = "Gameplay", Seed = -7, BeganInFrame = true,
        Clock = new ClockState(12.5, 13.25, 0.016f, 0.017f, 0.0165f, 1f, 800),
        StoreNumbers = new Dictionary<string, int> { ["Coin"] = 420, ["Levels"] = 3 },
        StoreTexts = new Dictionary<string, string> { ["name"] = "zoë" },
        Facts = new Dictionary<string, string> { ["level"] = "3" },
        Result = new Dictionary<string, string> { ["kills"] = "5" },
        Frames = 2, Carried = [7, 7], Input = [1, 2, 3, 4, 5, 0, 0, 0, 9],
    };

    [Fact]
    public void A_replay_comes_back_from_its_file_as_it_was_written()
    {
        var back = ReplayFormat.Read(ReplayFormat.Write(Sample));
        Assert.Equal(Sample.Input, back.Input);
        Assert.Equal(Sample.Carried, back.Carried);
        Assert.Equal(Sample.StoreNumbers, back.StoreNumbers);
        Assert.Equal(Sample.StoreTexts, back.StoreTexts);
        Assert.Equal(Sample.Facts, back.Facts);
        Assert.Equal(Sample.Result, back.Result);
        // Record equality compares arrays and dictionaries by reference, so they were checked by
        // content above. Here they are replaced with the ones from back, which leaves the
        // comparison to the remaining members, such as the seed and the clock.
        Assert.Equal(Sample with { Input = back.Input, Carried = back.Carried, StoreNumbers = back.StoreNumbers, StoreTexts = back.StoreTexts, Facts = back.Facts, Result = back.Result }, back);
    }

    [Theory]
    [InlineData("empty", "the file is empty")]
    [InlineData("magic cut", "cut short")]
    [InlineData("head cut", "cut short")]
    [InlineData("body cut", "cut short")]
    [InlineData("wrong version", "in replay format 6, and this version of DeadCount")]
    [InlineData("the format before events and the generator's name", "in replay format 3, and this version of DeadCount (1.0.0) reads format 5 only")]
    [InlineData("the format before the level data's fingerprint", "in replay format 4, and this version of DeadCount (1.0.0) reads format 5 only")]
    [InlineData("another generator", "it was recorded drawing from the random generator 'system', and this game draws from 'pcg32'")]
    [InlineData("junk after the checksum", "it is damaged (1 bytes follow its end)")]
    [InlineData("garbage", "not a DeadCount replay")]
    [InlineData("a flipped byte", "its checksum does not match")]
    [InlineData("a saved game", "not a DeadCount replay")]
    [InlineData("a checksum-true claim of 2 GB of input", "it is damaged (impossible lengths)")]
    public void A_file_that_is_not_a_replay_this_game_can_play_is_refused_with_the_reason(string damage, string reason)
    {
        var good = ReplayFormat.Write(Sample);
        // The version cases leave the old checksum in place yet expect the version message, so
        // Read has to judge the version before the checksum. The generator and oversized-input
        // cases go through Write instead, which gives them a matching checksum, so they must be
        // refused for their content. An unknown keyword throws outside Assert.Throws, so a
        // mistyped case fails.
        var bytes = damage switch
        {
            "empty" => [],
            "magic cut" => good[..5],
            "head cut" => good[..11],
            "body cut" => good[..(good.Length / 2)],
            "wrong version" => WithVersion(good, ReplayFormat.Version + 1),
            "the format before events and the generator's name" => WithVersion(good, 3),
            "the format before the level data's fingerprint" => WithVersion(good, 4),
            "another generator" => ReplayFormat.Write(Sample with { Generator = "system" }),
            "junk after the checksum" => [.. good, 0],
            "garbage" => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
            "a flipped byte" => Flipped(good, good.Length / 2),
            "a saved game" => "DCSV\x01\0\0\0"u8.ToArray(),
            "a checksum-true claim of 2 GB of input" => ReplayFormat.Write(Sample with { Input = new byte[ReplayFormat.MostInputBytes + 1] }),
            _ => throw new ArgumentException(damage),
        };
        var refusal = Assert.Throws<InvalidReplayException>(() => ReplayFormat.Read(bytes));
        // Only part of the message is compared, so the wording around the reason may change
        // freely.
        Assert.Contains(reason, refusal.Message);
    }

    private static byte[] WithVersion(byte[] good, ushort version)
    {
        var bytes = good.ToArray();
        // The version is a little-endian 16-bit number in bytes 8 and 9. The "head cut" case, at
        // 11 bytes, therefore ends just after it.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(8), version);
        return bytes;
    }

    private static byte[] Flipped(byte[] good, int at)
    {
        // Works on a copy, so the good bytes stay as they were.
        var bytes = good.ToArray();
        // XOR with 0x40 turns over one bit, so the byte is sure to change whatever its value was.
        bytes[at] ^= 0x40;
        return bytes;
    }
}

/*
 * Turns a Replay into one self-checking byte array and back. Write fills the body first, because
 * the head in front of it states its length, and closes with the checksum. Read works from the
 * outside in, through size, magic, version, length, checksum and end, and only then lets ReadBody
 * parse. Nothing in the body is labelled, so ReadBody must read the same fields in the same order
 * and widths as Write put them. Unusable bytes surface as InvalidReplayException with a reason.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using DeadCount.Engine.Time;

namespace DeadCount.Engine.Replays;

/// <summary>
/// A replay file: "DCREPLAY", the format version, the length of the body, the body (with the input stream
/// compressed) and a CRC-32 of everything before it, and nothing after. Anything else is refused with a reason a
/// player can read. Format 4 names the random generator and carries events; format 5 has the same layout, and its
/// game facts always name the fingerprint of the level's data it was played on; earlier files are refused.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Read accepts this number and no other, so a changed body layout needs a new one, and raising
    /// it refuses every file written before.
    /// </summary>
    public const int Version = 5;

    private static readonly byte[] Magic = "DCREPLAY"u8.ToArray();
    /// <summary>
    /// Magic, two-byte version and four-byte body length: the body starts at byte 14, and a whole
    /// file is 14 + body + 4 bytes.
    /// </summary>
    private const int HeadLength = 8 + 2 + 4;

    /// <summary>More input than any recording keeps: a file that claims it is damaged, not a reason to run out of memory.</summary>
    public const int MostInputBytes = 64 * 1024 * 1024;

    /// <summary>More than any file of this format: the most input, were it not compressed at all, and room for the rest.</summary>
    public const int MostBytes = MostInputBytes + 16 * 1024 * 1024;

    public static byte[] Write(Replay replay)
    {
        using var body = new MemoryStream();
        // Disposing the writer flushes it, so the body is complete before its length is taken;
        // leaveOpen keeps the stream usable afterwards.
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(replay.GameVersion);
            w.Write(replay.Generator);
            w.Write(replay.Scene);
            w.Write(replay.Seed);
            w.Write(replay.BeganInFrame);
            var c = replay.Clock;
            w.Write(c.GameClock);
            w.Write(c.UnscaledClock);
            w.Write(c.DeltaTime);
            w.Write(c.UnscaledDeltaTime);
            w.Write(c.SmoothDeltaTime);
            w.Write(c.TimeScale);
            w.Write(c.FrameCount);
            WriteMap(w, replay.StoreNumbers, (x, v) => x.Write(v));
            WriteMap(w, replay.StoreTexts, (x, v) => x.Write(v));
            WriteMap(w, replay.Facts, (x, v) => x.Write(v));
            WriteMap(w, replay.Result, (x, v) => x.Write(v));
            w.Write(replay.Frames);
            w.Write(replay.Carried.Length);
            w.Write(replay.Carried);
            var packed = Pack(replay.Input);
            // The unpacked length goes in front of the packed one, since Unpack needs the exact
            // size of its result beforehand.
            w.Write(replay.Input.Length);
            w.Write(packed.Length);
            w.Write(packed);
        }
        using var file = new MemoryStream();
        file.Write(Magic);
        Span<byte> number = stackalloc byte[4];
        // The four-byte buffer serves all three numbers; the version uses just its first two
        // bytes.
        BinaryPrimitives.WriteUInt16LittleEndian(number, Version);
        file.Write(number[..2]);
        BinaryPrimitives.WriteInt32LittleEndian(number, (int)body.Length);
        file.Write(number);
        body.WriteTo(file);
        // GetBuffer hands out the whole backing array, which can be longer than what was written,
        // so it is cut to Length before hashing.
        BinaryPrimitives.WriteUInt32LittleEndian(number, Crc32.HashToUInt32(file.GetBuffer().AsSpan(0, (int)file.Length)));
        file.Write(number);
        return file.ToArray();
    }

    /// <summary>The replay in the bytes; <see cref="InvalidReplayException"/> says why they are not one this game can play.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0) throw new InvalidReplayException("the file is empty");
        if (bytes.Length > MostBytes) throw new InvalidReplayException(string.Create(CultureInfo.InvariantCulture, $"it is not a DeadCount replay (it is {bytes.Length:N0} bytes long, more than the {MostBytes:N0} one may have)"));
        // A short file that matches the magic so far ("DCRE") counts as cut short, while "ABC"
        // falls through to the next check. Empty input was refused earlier because it would match
        // as a prefix too.
        if (bytes.Length < Magic.Length && Magic.AsSpan().StartsWith(bytes)) throw new InvalidReplayException("it is cut short");
        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic)) throw new InvalidReplayException("it is not a DeadCount replay");
        if (bytes.Length < HeadLength) throw new InvalidReplayException("it is cut short");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[8..10]);
        // Comes before the length and checksum, so a file in another format is told its version
        // rather than called damaged.
        if (version != Version)
            throw new InvalidReplayException($"it was written in replay format {version}, and this version of DeadCount ({Platform.GameVersion.Text}) reads format {Version} only");
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[10..14]);
        // Added as long, because a length near the int maximum would wrap to a negative sum and
        // pass. With a length of 100 the file needs at least 118 bytes. Once this holds, the int
        // sums below cannot overflow.
        if (length < 0 || bytes.Length < HeadLength + (long)length + 4)
            throw new InvalidReplayException($"it is cut short ({bytes.Length} bytes where {HeadLength + (long)length + 4} were written)");
        var end = HeadLength + length;
        if (Crc32.HashToUInt32(bytes[..end]) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[end..(end + 4)]))
            throw new InvalidReplayException("it is damaged (its checksum does not match its contents)");
        if (bytes.Length > end + 4) throw new InvalidReplayException(string.Create(CultureInfo.InvariantCulture, $"it is damaged ({bytes.Length - end - 4:N0} bytes follow its end)"));
        // A matching checksum shows only that the bytes are as written, not that they parse, so
        // the reader's own exceptions are turned into the one callers expect.
        try
        {
            return ReadBody(bytes[HeadLength..end].ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentException or FormatException)
        {
            throw new InvalidReplayException($"it is damaged ({e.Message})");
        }
    }

    private static Replay ReadBody(byte[] body)
    {
        using var r = new BinaryReader(new MemoryStream(body, writable: false), Encoding.UTF8);
        var gameVersion = r.ReadString();
        var generator = r.ReadString();
        // The seed gives the same draws only with the same generator, so another one is refused
        // here.
        if (generator != Randomness.Pcg32.Name)
            throw new InvalidReplayException($"it was recorded drawing from the random generator '{generator}', and this game draws from '{Randomness.Pcg32.Name}'");
        var scene = r.ReadString();
        var seed = r.ReadInt32();
        var inFrame = r.ReadBoolean();
        // Arguments are evaluated left to right, so these reads follow the order in which Write
        // stored the clock.
        var clock = new ClockState(r.ReadDouble(), r.ReadDouble(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt64());
        var numbers = ReadMap(r, x => x.ReadInt32());
        var texts = ReadMap(r, x => x.ReadString());
        var facts = ReadMap(r, x => x.ReadString());
        var result = ReadMap(r, x => x.ReadString());
        var frames = r.ReadInt32();
        var carriedLength = r.ReadInt32();
        // Checked before ReadBytes sets aside that much memory. ReadBytes may return fewer bytes
        // at the end of the body; the next ReadInt32 then throws.
        if (carriedLength < 0 || carriedLength > body.Length) throw new InvalidDataException("impossible lengths");
        var carried = r.ReadBytes(carriedLength);
        var inputLength = r.ReadInt32();
        var packedLength = r.ReadInt32();
        // Unpack allocates inputLength bytes up front, hence the ceiling.
        if (frames < 0 || inputLength is < 0 or > MostInputBytes || packedLength < 0 || packedLength > body.Length) throw new InvalidDataException("impossible lengths");
        var input = Unpack(r.ReadBytes(packedLength), inputLength);
        return new Replay
        {
            GameVersion = gameVersion, Generator = generator, Scene = scene, Seed = seed, BeganInFrame = inFrame, Clock = clock,
            StoreNumbers = numbers, StoreTexts = texts, Facts = facts, Result = result, Frames = frames, Carried = carried, Input = input,
        };
    }

    private static void WriteMap<T>(BinaryWriter w, IReadOnlyDictionary<string, T> map, Action<BinaryWriter, T> write)
    {
        w.Write(map.Count);
        // Sorted by ordinal key, so equal maps give equal bytes whatever their enumeration order.
        foreach (var (key, value) in map.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            write(w, value);
        }
    }

    private static Dictionary<string, T> ReadMap<T>(BinaryReader r, Func<BinaryReader, T> read)
    {
        var count = r.ReadInt32();
        // Each entry takes at least one byte, so a count above the body's length cannot be true.
        if (count < 0 || count > r.BaseStream.Length) throw new InvalidDataException("impossible lengths");
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        // A repeated key overwrites the earlier value instead of throwing.
        for (var i = 0; i < count; i++) map[r.ReadString()] = read(r);
        return map;
    }

    private static byte[] Pack(byte[] input)
    {
        using var packed = new MemoryStream();
        // The deflate stream writes its last block when disposed, so it must close before ToArray.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(input);
        return packed.ToArray();
    }

    private static byte[] Unpack(byte[] packed, int length)
    {
        var input = new byte[length];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        deflate.ReadExactly(input);
        // For a stated length of 10, a stream of 9 bytes already failed in ReadExactly, and one of
        // 11 is caught here.
        if (deflate.ReadByte() != -1) throw new InvalidDataException("the input is longer than written");
        return input;
    }
}

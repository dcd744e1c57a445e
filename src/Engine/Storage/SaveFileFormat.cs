using System.Buffers.Binary;
using System.IO.Hashing;

namespace DeadCount.Engine.Storage;

/// <summary>
/// The save file: "DCSV", version (u32), payload length (u32), payload, CRC-32 (u32) of everything before it.
/// Payload: entry count (u32), then per entry a kind byte (0 int, 1 string), the key, and an i32 or a string.
/// Strings are a char count (u32) and raw UTF-16 code units, so any .NET string survives unchanged.
/// All numbers are little-endian.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>
    /// The longest save there may be: every key the game writes, for all twenty levels, takes about 5 KB, so a file
    /// far beyond that is damage and is not read (a whole gigabyte would otherwise be loaded into memory first).
    /// </summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const int Version = 1;
    private const int HeaderSize = 12;
    private const int CrcSize = 4;
    private const byte IntKind = 0;
    private const byte TextKind = 1;
    private static ReadOnlySpan<byte> Magic => "DCSV"u8;

    public static byte[] Encode(Dictionary<string, SaveValue> values)
    {
        var payload = 4;
        foreach (var (key, value) in values)
            payload += 1 + TextSize(key) + (value.Text is { } text ? TextSize(text) : 4);
        var bytes = new byte[HeaderSize + payload + CrcSize];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), payload);
        var at = HeaderSize;
        WriteInt(bytes, ref at, values.Count);
        foreach (var (key, value) in values)
        {
            bytes[at++] = value.IsText ? TextKind : IntKind;
            WriteText(bytes, ref at, key);
            if (value.Text is { } text) WriteText(bytes, ref at, text);
            else WriteInt(bytes, ref at, value.Number);
        }
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), Crc32.HashToUInt32(bytes.AsSpan(0, at)));
        return bytes;
    }

    /// <summary>Fills <paramref name="into"/> from a file's bytes, or says what is wrong with them.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, Dictionary<string, SaveValue> into, out string problem)
    {
        problem = CheckFrame(data);
        if (problem.Length > 0) return false;
        var reader = new SaveFileReader(data[HeaderSize..^CrcSize]);
        if (reader.TryReadEntries(into)) return true;
        into.Clear();
        problem = "its contents are malformed";
        return false;
    }

    private static string CheckFrame(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) return "it is empty";
        var magicPart = Math.Min(data.Length, Magic.Length);
        if (!data[..magicPart].SequenceEqual(Magic[..magicPart])) return "it is not a save file (unknown header)";
        if (data.Length < HeaderSize + CrcSize) return $"it is truncated ({data.Length} bytes)";
        var version = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
        if (version != Version) return $"it has unsupported version {version}";
        var expected = HeaderSize + (long)BinaryPrimitives.ReadUInt32LittleEndian(data[8..]) + CrcSize;
        if (data.Length < expected) return $"it is truncated ({data.Length} of {expected} bytes)";
        if (data.Length > expected) return $"it has {data.Length - expected} unexpected bytes after its end";
        var stored = BinaryPrimitives.ReadUInt32LittleEndian(data[^CrcSize..]);
        return stored == Crc32.HashToUInt32(data[..^CrcSize]) ? "" : "its checksum does not match";
    }

    private static int TextSize(string text) => 4 + 2 * text.Length;

    private static void WriteInt(byte[] bytes, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        at += 4;
    }

    private static void WriteText(byte[] bytes, ref int at, string text)
    {
        WriteInt(bytes, ref at, text.Length);
        foreach (var c in text)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), c);
            at += 2;
        }
    }
}

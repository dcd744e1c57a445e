/*
 * Walks the payload once from front to back, each successful read moving _at on.
 * SaveFileFormat.TryDecode checks the frame and checksum first, and clears the dictionary when
 * TryReadEntries fails, since entries added before the failure stay in it.
 */
using System.Buffers.Binary;

namespace DeadCount.Engine.Storage;

/// <summary>Reads a save file's payload, refusing anything that does not add up exactly.</summary>
internal ref struct SaveFileReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _at;

    public SaveFileReader(ReadOnlySpan<byte> payload)
    {
        _data = payload;
        _at = 0;
    }

    public bool TryReadEntries(Dictionary<string, SaveValue> into)
    {
        // A stored count above int.MaxValue reads as negative and is refused here.
        if (!TryReadInt(out var count) || count < 0) return false;
        for (var i = 0; i < count; i++)
        {
            if (_at >= _data.Length) return false;
            var kind = _data[_at++];
            if (!TryReadText(out var key)) return false;
            SaveValue value;
            if (kind == 0 && TryReadInt(out var number)) value = SaveValue.Of(number);
            else if (kind == 1 && TryReadText(out var text)) value = SaveValue.Of(text);
            else return false;
            if (!into.TryAdd(key, value)) return false;
        }
        return _at == _data.Length;
    }

    private bool TryReadInt(out int value)
    {
        value = 0;
        if (_data.Length - _at < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(_data[_at..]);
        _at += 4;
        return true;
    }

    private bool TryReadText(out string text)
    {
        text = "";
        // Halving the bytes left avoids overflow: a length of 1,073,741,824 doubled would wrap
        // negative and pass a comparison. With 7 bytes left, 3 chars fit and 4 are refused.
        if (!TryReadInt(out var length) || length < 0 || (_data.Length - _at) / 2 < length) return false;
        text = string.Create(length, _data.Slice(_at, 2 * length), static (chars, bytes) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes[(2 * i)..]);
        });
        _at += 2 * length;
        return true;
    }
}

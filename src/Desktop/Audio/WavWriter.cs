/*
 * Streams float samples to a WAV file without knowing their number beforehand. The constructor
 * writes the header with zeros for its two sizes, Write converts and appends samples while
 * counting them, and Dispose seeks back to fill the sizes in. Until then the header declares no
 * data.
 */
using System.Text;

namespace DeadCount.Desktop.Audio;

/// <summary>A mono 16-bit PCM WAV file written as it goes; the sizes in its header are set when it is closed.</summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;

    private readonly FileStream _file;
    private readonly BinaryWriter _out;
    private readonly byte[] _chunk = new byte[8192];
    private long _samples;
    private bool _closed;

    public WavWriter(string path, int sampleRate)
    {
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // Left open so that the writer's disposal only flushes; Dispose closes the file itself,
        // even if filling in the header throws.
        _out = new BinaryWriter(_file, Encoding.ASCII, leaveOpen: true);
        _out.Write("RIFF"u8);
        _out.Write(0);
        _out.Write("WAVEfmt "u8);
        _out.Write(16);
        _out.Write((short)1);
        _out.Write((short)1);
        _out.Write(sampleRate);
        _out.Write(sampleRate * 2);
        _out.Write((short)2);
        _out.Write((short)16);
        _out.Write("data"u8);
        _out.Write(0);
    }

    /// <summary>Samples from -1 to 1; anything beyond is held at the largest value short of full scale.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            var n = Math.Min(samples.Length, _chunk.Length / 2);
            for (var i = 0; i < n; i++)
            {
                // Clamped before the cast, which could otherwise wrap round: 1.5 gives 32767, and
                // -1.5 gives -32767.
                var v = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
                _chunk[2 * i] = (byte)v;
                _chunk[2 * i + 1] = (byte)(v >> 8);
            }
            _out.Write(_chunk, 0, 2 * n);
            _samples += n;
            samples = samples[n..];
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            // Capped so that adding the header cannot overflow an int. 44,100 samples give 88,200
            // here and 88,236 in the field at offset 4.
            var data = (int)Math.Min(int.MaxValue - HeaderBytes, _samples * 2);
            _out.Seek(4, SeekOrigin.Begin);
            _out.Write(data + HeaderBytes - 8);
            _out.Seek(HeaderBytes - 4, SeekOrigin.Begin);
            _out.Write(data);
            _out.Dispose();
        }
        finally
        {
            _file.Dispose();
        }
    }
}

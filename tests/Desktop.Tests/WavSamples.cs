/*
 * Loads a recording into floats around -1 to 1 and gives the tests their measures of it: RMS for
 * loudness, Peak for the largest swing, Between for a stretch in seconds. Read asserts each header
 * field it relies on, so a malformed file fails the test there.
 */
using System.Buffers.Binary;
using System.Text;

namespace DeadCount.Desktop.Tests;

/// <summary>Reads a mono 16-bit WAV file as the game writes it, checking its header, and measures stretches of it.</summary>
internal static class WavSamples
{
    public const int Rate = 44100;

    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes of the file.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // Format 1 is plain PCM, followed by one channel, the rate and 16 bits.
        Assert.Equal((1, 1, Rate, 16), (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        var data = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The samples must fill all that follows the 44-byte header.
        Assert.Equal(bytes.Length - 44, data);
        var samples = new float[data / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32767f;
        return samples;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        // An empty stretch gives 0 rather than dividing by zero.
        return s.IsEmpty ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>
    /// Seconds 2 to 4 start at sample 88,200 and take 88,200; a stretch past the end throws.
    /// </summary>
    public static ReadOnlySpan<float> Between(float[] s, double fromSeconds, double toSeconds) =>
        s.AsSpan((int)(fromSeconds * Rate), (int)((toSeconds - fromSeconds) * Rate));
}

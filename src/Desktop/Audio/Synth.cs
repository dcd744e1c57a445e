namespace DeadCount.Desktop.Audio;

/// <summary>
/// A small mono sound workbench: layers of tones and noise with envelopes, mixed into one buffer. Every
/// layer is deterministic, so a clip sounds the same on every start.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44100;

    private uint _noise = 0x9E3779B9u;

    public Synth(float seconds) => Samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>White noise through a low-pass whose cut-off slides from one frequency to another, with an exponential decay.</summary>
    public Synth Noise(float start, float gain, float decay, float cutoffFrom, float cutoffTo, float attack = 0.001f)
    {
        var low = 0f;
        var band = 0f;
        for (var i = First(start); i < Samples.Length; i++)
        {
            var t = i / (float)SampleRate - start;
            var cutoff = cutoffFrom + (cutoffTo - cutoffFrom) * MathF.Min(1f, t / Math.Max(decay * 3f, 1e-3f));
            var f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoff, SampleRate / 6f) / SampleRate);
            // State-variable filter: the low-pass output, with a little resonance.
            low += f * band;
            band += f * (White() - low - 0.5f * band);
            Samples[i] += low * gain * Envelope(t, attack, decay);
        }
        return this;
    }

    /// <summary>A tone whose pitch glides exponentially between two frequencies; shape 0 sine, 1 saw, 2 square.</summary>
    public Synth Tone(float start, float length, float gain, float fromHz, float toHz, float decay, int shape = 0, float attack = 0.003f, float vibrato = 0f)
    {
        var phase = 0.0;
        var end = Math.Min(Samples.Length, First(start + length));
        for (var i = First(start); i < end; i++)
        {
            var t = i / (float)SampleRate - start;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / length) * (1f + vibrato * MathF.Sin(t * 31f));
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var wave = shape switch { 1 => 2f * p - 1f, 2 => p < 0.5f ? 1f : -1f, _ => MathF.Sin(p * MathF.Tau) };
            var release = MathF.Min(1f, (length - t) / 0.02f);
            Samples[i] += wave * gain * Envelope(t, attack, decay) * release;
        }
        return this;
    }

    /// <summary>Softens the whole clip with a one-pole low-pass.</summary>
    public Synth Smooth(float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / SampleRate);
        var y = 0f;
        for (var i = 0; i < Samples.Length; i++) Samples[i] = y += a * (Samples[i] - y);
        return this;
    }

    /// <summary>Scales to a peak level and fades the last milliseconds so the end does not click.</summary>
    public float[] Finish(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        var scale = max > 1e-6f ? peak / max : 0f;
        var fade = Math.Min(Samples.Length, SampleRate / 200);
        for (var i = 0; i < Samples.Length; i++)
        {
            var tail = Samples.Length - i;
            Samples[i] = MathF.Tanh(Samples[i] * scale * 1.2f) / MathF.Tanh(1.2f) * (tail < fade ? tail / (float)fade : 1f);
        }
        return Samples;
    }

    private static float Envelope(float t, float attack, float decay) =>
        t < attack ? t / attack : decay <= 0f ? 1f : MathF.Exp(-(t - attack) / decay);

    private static int First(float start) => Math.Max(0, (int)(start * SampleRate));

    private float White()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}

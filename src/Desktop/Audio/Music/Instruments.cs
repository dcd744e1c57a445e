namespace DeadCount.Desktop.Audio.Music;

/// <summary>The soundtrack's instruments, each writing one note into a loop: pads, bass, plucks, strings and drums.</summary>
public static class Instruments
{
    private const float Rate = Synth.SampleRate;

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Two slightly detuned saws through a soft low-pass, swelling in and dying away slowly.</summary>
    public static void Pad(LoopCanvas c, int note, float start, float length, float gain, float cutoffHz = 1100f, float attack = 0.6f, float release = 1f)
    {
        var hz = Hz(note);
        Voice(c, start, length, attack, release, gain, cutoffHz, t =>
        {
            var a = t * hz * 1.0023f;
            var b = t * hz * 0.9977f;
            return (a - MathF.Floor(a)) + (b - MathF.Floor(b)) - 1f;
        });
    }

    /// <summary>A round bass note: a sine with a little of its octave and a quick, clean start.</summary>
    public static void Bass(LoopCanvas c, int note, float start, float length, float gain)
    {
        var w = MathF.Tau * Hz(note);
        Voice(c, start, length, 0.008f, 0.08f, gain, 600f, t => MathF.Sin(w * t) + 0.25f * MathF.Sin(2f * w * t), decay: length * 1.5f);
    }

    /// <summary>A bell-like pluck: a sine and its soft overtones, dying away.</summary>
    public static void Pluck(LoopCanvas c, int note, float start, float gain, float decay = 0.45f)
    {
        var w = MathF.Tau * Hz(note);
        Voice(c, start, decay * 4f, 0.003f, 0.05f, gain, 5000f, t => MathF.Sin(w * t) + 0.3f * MathF.Sin(2f * w * t) + 0.12f * MathF.Sin(3.01f * w * t), decay: decay);
    }

    /// <summary>A soft singing lead: a sine with a touch of its octave and a slow vibrato that comes in as the note holds.</summary>
    public static void Lead(LoopCanvas c, int note, float start, float length, float gain)
    {
        var hz = Hz(note);
        var phase = 0f;
        Voice(c, start, length, 0.06f, 0.35f, gain, 3000f, t =>
        {
            phase += hz * (1f + 0.004f * MathF.Min(1f, t / 0.4f) * MathF.Sin(MathF.Tau * 5f * t)) / Rate;
            return MathF.Sin(MathF.Tau * phase) + 0.2f * MathF.Sin(2f * MathF.Tau * phase);
        });
    }

    /// <summary>A bowed string with a shivering tremolo, for the tension layer.</summary>
    public static void Tremolo(LoopCanvas c, int note, float start, float length, float gain, float rateHz)
    {
        var hz = Hz(note);
        Voice(c, start, length, 0.25f, 0.4f, gain, 2200f, t =>
        {
            var p = t * hz;
            return (2f * (p - MathF.Floor(p)) - 1f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * rateHz * t));
        });
    }

    public static void Kick(LoopCanvas c, float start, float gain)
    {
        var at = LoopCanvas.At(start);
        var phase = 0f;
        for (var i = 0; i < (int)(0.35f * Rate); i++)
        {
            var t = i / Rate;
            phase += (45f + 85f * MathF.Exp(-t / 0.04f)) / Rate;
            c.Add(at + i, MathF.Sin(MathF.Tau * phase) * gain * MathF.Exp(-t / 0.12f) * MathF.Min(1f, t / 0.002f));
        }
    }

    /// <summary>Noise: high-passed for a hat, kept low and with a body tone for a snare.</summary>
    public static void Noise(LoopCanvas c, float start, float gain, float decay, bool bright, uint seed)
    {
        var at = LoopCanvas.At(start);
        var low = 0f;
        var state = seed | 1u;
        for (var i = 0; i < (int)(decay * 6f * Rate); i++)
        {
            var t = i / Rate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            low += 0.25f * (white - low);
            var body = bright ? white - low : low + 0.5f * MathF.Sin(MathF.Tau * 185f * t);
            c.Add(at + i, body * gain * MathF.Exp(-t / decay) * MathF.Min(1f, t / 0.001f));
        }
    }

    /// <summary>A struck piece of metal: inharmonic partials ringing down, for the yard.</summary>
    public static void Clank(LoopCanvas c, float start, float gain)
    {
        Voice(c, start, 1f, 0.001f, 0.05f, gain, 8000f,
            t => MathF.Sin(MathF.Tau * 523f * t) + 0.7f * MathF.Sin(MathF.Tau * 1387f * t) + 0.4f * MathF.Sin(MathF.Tau * 2213f * t), decay: 0.18f);
    }

    // One note: a wave of time through an attack, a hold (or an exponential decay) and a release, softened by a one-pole low-pass.
    private static void Voice(LoopCanvas c, float start, float length, float attack, float release, float gain, float cutoffHz, Func<float, float> wave, float decay = 0f)
    {
        var at = LoopCanvas.At(start);
        var total = (int)((length + release) * Rate);
        var k = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < total; i++)
        {
            var t = i / Rate;
            var env = MathF.Min(1f, t / attack) * (decay > 0f ? MathF.Exp(-t / decay) : 1f);
            if (t > length) env *= MathF.Max(0f, 1f - (t - length) / release);
            y += k * (wave(t) - y);
            c.Add(at + i, y * env * gain);
        }
    }
}

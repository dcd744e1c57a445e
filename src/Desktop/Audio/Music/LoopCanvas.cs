namespace DeadCount.Desktop.Audio.Music;

/// <summary>
/// A loop being written: a note that runs past the end carries on from the start, so the loop has no seam.
/// Every instrument writes through <see cref="Add"/>; nothing here reads the clock or chance.
/// </summary>
public sealed class LoopCanvas
{
    public LoopCanvas(float seconds) => Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Synth.SampleRate))];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static int At(float seconds) => (int)MathF.Round(seconds * Synth.SampleRate);

    public void Add(int index, float value) => Samples[(index % Samples.Length + Samples.Length) % Samples.Length] += value;

    /// <summary>A feedback echo run round the loop twice, so the echoes of the last bar fall on the first.</summary>
    public void Echo(float delaySeconds, float feedback, float mix)
    {
        var n = Samples.Length;
        var delay = Math.Clamp(At(delaySeconds), 1, n - 1);
        var dry = (float[])Samples.Clone();
        var wet = new float[n];
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < n; i++)
                wet[i] = dry[(i - delay + n) % n] + feedback * wet[(i - delay + n) % n];
        for (var i = 0; i < n; i++) Samples[i] = dry[i] + mix * wet[i];
    }

    /// <summary>Scales to a peak level with a soft knee, keeping the loop's ends as they are (no fade).</summary>
    public float[] Finish(float peak)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        var scale = max > 1e-6f ? 1f / max : 0f;
        for (var i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * scale * 1.1f) / MathF.Tanh(1.1f) * peak;
        return Samples;
    }
}

namespace DeadCount.Desktop.Audio;

/// <summary>Keeps a mix below full scale: untouched up to a knee, then bent smoothly towards a ceiling it never reaches.</summary>
public static class SoftLimit
{
    public const float Knee = 0.6f, Ceiling = 0.95f;

    public static void Apply(Span<float> samples)
    {
        const float room = Ceiling - Knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (float.IsNaN(x)) samples[i] = 0f;
            else if (a > Knee) samples[i] = MathF.CopySign(Knee + room * MathF.Tanh((a - Knee) / room), x);
        }
    }
}

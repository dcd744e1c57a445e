namespace DeadCount.Game.Preferences.Screen;

/// <summary>How a slider's 0..1 maps onto a setting: evenly, or by equal ratios (each step the same percentage), with an optional step.</summary>
internal readonly record struct SliderScale(float Min, float Max, bool ByRatio = false, float Step = 0f)
{
    public float ToValue(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var v = ByRatio ? Min * MathF.Pow(Max / Min, t) : Min + (Max - Min) * t;
        return Step > 0f ? MathF.Round(v / Step) * Step : v;
    }

    public float ToSlider(float value)
    {
        value = Math.Clamp(value, Min, Max);
        return ByRatio ? MathF.Log(value / Min) / MathF.Log(Max / Min) : (value - Min) / (Max - Min);
    }
}

using System.Numerics;

namespace DeadCount.Desktop.Audio;

/// <summary>How a sound heard from a place falls off with the listener's distance; one rule for the device and the recording.</summary>
public static class Hearing
{
    public static float Gain(float gain, bool spatial, Vector3? listener, Vector3 position)
    {
        if (spatial && listener is { } ear) gain /= 1f + MathF.Max(0f, Vector3.Distance(ear, position) - 2f) / 8f;
        return gain;
    }
}

using DeadCount.Engine.Audio;
using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Audio;

/// <summary>The samples of an effect or interface clip; a clip without a recipe gets a short blip, and the log says so.</summary>
public static class EffectSamples
{
    public static float[] Render(AudioClip clip, Log log)
    {
        if (SoundRecipes.Render(clip.Name, clip.LengthSeconds) is { } samples) return samples;
        log.Write($"No sound is made for the clip '{clip.Name}'; it plays as a blip");
        return new Synth(0.08f).Tone(0f, 0.08f, 0.4f, 660f, 660f, 0.03f).Finish();
    }
}

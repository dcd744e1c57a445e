using DeadCount.Engine.Audio;

namespace DeadCount.Kits.Shooter;

/// <summary>The clip a gun fires with and how the host synthesizes it, layer by layer.</summary>
public sealed record GunShot(AudioClip Clip, IReadOnlyList<SoundLayer> Recipe)
{
    /// <summary>The usual shot: a noise crack over a low thump, with a short rumble after it, and any layers more.</summary>
    public static GunShot Crack(AudioClip clip, float crack, float body, float thump, params SoundLayer[] more) =>
        new(clip, [
            SoundLayer.Noise(0f, 1.3f, crack, body * 2f, body * 0.4f, attack: 0.0005f),
            SoundLayer.Tone(0f, MathF.Min(clip.LengthSeconds, 0.25f), 0.9f, thump, thump * 0.45f, crack * 1.3f, attack: 0.0005f),
            SoundLayer.Noise(crack, 0.18f, crack * 3f, body * 0.3f, body * 0.15f),
            .. more,
        ]);
}

namespace DeadCount.Engine.Audio;

/// <summary>
/// One layer of a sound the host synthesizes: white noise through a sliding low-pass, or a tone gliding between
/// two pitches, each with an attack and an exponential decay. Data only, so a recipe can sit beside what plays it.
/// </summary>
public readonly record struct SoundLayer(
    SoundLayerKind Kind, float Start, float Gain, float Decay, float FromHz, float ToHz, float Attack,
    float Length = 0f, int Shape = 0, float Vibrato = 0f)
{
    public static SoundLayer Noise(float start, float gain, float decay, float cutoffFrom, float cutoffTo, float attack = 0.001f) =>
        new(SoundLayerKind.Noise, start, gain, decay, cutoffFrom, cutoffTo, attack);

    /// <summary>A tone; shape 0 sine, 1 saw, 2 square.</summary>
    public static SoundLayer Tone(float start, float length, float gain, float fromHz, float toHz, float decay, int shape = 0, float attack = 0.003f, float vibrato = 0f) =>
        new(SoundLayerKind.Tone, start, gain, decay, fromHz, toHz, attack, length, shape, vibrato);
}

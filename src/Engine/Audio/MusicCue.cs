namespace DeadCount.Engine.Audio;

/// <summary>
/// What the music should be this frame: a looping bed, the tension layer laid over it in step, how far the
/// tension has risen (0 to 1) and how far the music is ducked under something else (0 none, 1 fully).
/// The host fades between cues; the game decides them.
/// </summary>
public readonly record struct MusicCue(AudioClip? Bed, AudioClip? Tension, float TensionLevel, float Duck)
{
    public static readonly MusicCue Silence = default;
}

using DeadCount.Engine.Audio;

namespace DeadCount.Game.Music;

/// <summary>
/// One looping piece of the soundtrack: its tempo and length in bars of four beats, the bed itself and, for a
/// level's bed, a tension layer of the same length that plays in step with it.
/// </summary>
public sealed class MusicBed
{
    public MusicBed(string name, float beatsPerMinute, int bars, bool withTension)
    {
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        Bars = bars;
        Bed = new AudioClip(name + "Bed", Seconds, AudioChannel.Music);
        Tension = withTension ? new AudioClip(name + "Tension", Seconds, AudioChannel.Music) : null;
    }

    public string Name { get; }

    public float BeatsPerMinute { get; }

    public int Bars { get; }

    public float BeatSeconds => 60f / BeatsPerMinute;

    /// <summary>The loop's length: whole bars, so the loop point falls on a downbeat.</summary>
    public float Seconds => Bars * 4 * BeatSeconds;

    public AudioClip Bed { get; }

    public AudioClip? Tension { get; }
}

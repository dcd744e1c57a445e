namespace DeadCount.Desktop.Audio.Music;

/// <summary>
/// How one bed is arranged: a bar of harmony per chord, and how busy each instrument is.
/// Arpeggio steps are eighth notes through the chord's voicing (-1 rests); a melody, where there is one, is two
/// half notes a bar as MIDI notes (-1 rests).
/// </summary>
public sealed record Piece(
    Chord[] Bars,
    int[] Arpeggio,
    float PadCutoff,
    int BassPerBar,
    bool Kick,
    bool Hats,
    bool Snare,
    bool Clanks,
    float EchoBeats,
    int[]? Melody = null);

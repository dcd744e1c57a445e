namespace DeadCount.Desktop.Audio.Music;

/// <summary>One bar's harmony: the bass root and the pad's voicing, as MIDI note numbers.</summary>
public readonly record struct Chord(int Bass, int[] Voicing)
{
    public static Chord Minor(int root) => new(root - 12, [root + 12, root + 15, root + 19]);

    public static Chord Major(int root) => new(root - 12, [root + 12, root + 16, root + 19]);
}

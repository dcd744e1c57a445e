using DeadCount.Game.Music;
using static DeadCount.Desktop.Audio.Music.Chord;

namespace DeadCount.Desktop.Audio.Music;

/// <summary>
/// How the soundtrack is composed: each bed a minor-key loop of eight bars (pads, a bass pulse, a plucked line,
/// sparse drums; the menu's theme a sung line over them), and each level bed's tension layer in its key and tempo: a pulsing pedal, a tremolo string
/// on the chord and a ticking clock, so it can lie over the bed in step.
/// </summary>
public static class MusicRecipes
{
    // MIDI notes: A3 57, D3 50, E3 52, C3 48 and so on.
    private static readonly Dictionary<string, Piece> Pieces = new(StringComparer.Ordinal)
    {
        [Soundtrack.Menu.Name] = new(
            [Minor(57), Major(53), Major(48), Major(55), Minor(57), Major(53), Minor(50), Major(52)],
            [0, 1, 2, 1, 2, -1, 1, -1], PadCutoff: 1300f, BassPerBar: 2, Kick: true, Hats: false, Snare: false, Clanks: false, EchoBeats: 0.75f,
            // E5 C5 | A4 C5 | G4 E5 | D5 B4 | E5 A5 | C5 A4 | D5 F5 | E5 G#4, over Am F C G Am F Dm E.
            Melody: [76, 72, 69, 72, 67, 76, 74, 71, 76, 81, 72, 69, 74, 77, 76, 68]),
        [Soundtrack.Town.Name] = new(
            [Minor(50), Major(58), Minor(55), Major(57), Minor(50), Major(58), Major(48), Major(57)],
            [0, -1, 2, -1, 1, -1, -1, 2], PadCutoff: 900f, BassPerBar: 8, Kick: true, Hats: true, Snare: true, Clanks: false, EchoBeats: 0.75f),
        [Soundtrack.Farm.Name] = new(
            [Minor(52), Major(48), Minor(57), Major(59), Minor(52), Major(55), Minor(57), Major(59)],
            [0, 2, -1, 1, -1, -1, 2, -1], PadCutoff: 1000f, BassPerBar: 2, Kick: false, Hats: false, Snare: false, Clanks: false, EchoBeats: 1.5f),
        [Soundtrack.Yard.Name] = new(
            [Minor(48), Major(56), Minor(53), Major(55), Minor(48), Major(56), Major(58), Major(55)],
            [0, -1, -1, 2, -1, -1, 1, -1], PadCutoff: 800f, BassPerBar: 8, Kick: true, Hats: true, Snare: false, Clanks: true, EchoBeats: 0.5f),
    };

    /// <summary>The samples of a piece's bed, or of its tension layer, exactly one loop long.</summary>
    public static float[] Render(MusicBed bed, bool tension)
    {
        var piece = Pieces[bed.Name];
        var canvas = new LoopCanvas(bed.Seconds);
        if (tension) Tension(canvas, piece, bed.BeatSeconds);
        else Bed(canvas, piece, bed.BeatSeconds);
        return canvas.Finish(tension ? 0.55f : 0.6f);
    }

    public static bool Has(MusicBed bed) => Pieces.ContainsKey(bed.Name);

    private static void Bed(LoopCanvas c, Piece p, float beat)
    {
        var bar = beat * 4f;
        for (var b = 0; b < p.Bars.Length; b++)
        {
            var chord = p.Bars[b];
            var at = b * bar;
            foreach (var n in chord.Voicing) Instruments.Pad(c, n, at, bar, 0.16f, p.PadCutoff);
            var step = bar / p.BassPerBar;
            for (var i = 0; i < p.BassPerBar; i++)
                Instruments.Bass(c, chord.Bass, at + i * step, step * 0.8f, i % 4 == 0 ? 0.55f : 0.4f);
            for (var i = 0; i < 8; i++)
            {
                var pick = p.Arpeggio[(i + b) % p.Arpeggio.Length];
                // Every fourth bar rests the line, so it breathes.
                if (pick >= 0 && b % 4 != 3) Instruments.Pluck(c, chord.Voicing[pick] + 12, at + i * beat / 2f, 0.16f);
            }
            if (p.Melody is { } tune)
                for (var i = 0; i < 2; i++)
                    if (tune[2 * b + i] >= 0) Instruments.Lead(c, tune[2 * b + i], at + i * 2f * beat, 1.8f * beat, 0.22f);
            Drums(c, p, at, beat, b);
        }
        c.Echo(p.EchoBeats * beat, 0.35f, 0.3f);
    }

    private static void Drums(LoopCanvas c, Piece p, float at, float beat, int bar)
    {
        for (var i = 0; i < 4; i++)
        {
            var t = at + i * beat;
            if (p.Kick && (i == 0 || (i == 2 && p.BassPerBar > 2))) Instruments.Kick(c, t, 0.5f);
            if (p.Hats) Instruments.Noise(c, t + beat / 2f, 0.07f, 0.025f, bright: true, seed: (uint)(bar * 4 + i + 1));
            if (p.Snare && i == 3 && bar % 2 == 1) Instruments.Noise(c, t, 0.18f, 0.09f, bright: false, seed: (uint)(bar + 77));
            if (p.Clanks && i == 1 && bar % 2 == 0) Instruments.Clank(c, t + beat * 0.75f, 0.08f);
        }
        // The farm keeps its drums to a low thump at the start of every other bar.
        if (!p.Kick && bar % 2 == 0) Instruments.Kick(c, at, 0.3f);
    }

    private static void Tension(LoopCanvas c, Piece p, float beat)
    {
        var bar = beat * 4f;
        var pedal = p.Bars[0].Bass;
        for (var b = 0; b < p.Bars.Length; b++)
        {
            var at = b * bar;
            var chord = p.Bars[b];
            // A low pulse on the key's root, a semitone above it on the last eighth of each half bar.
            for (var i = 0; i < 8; i++)
                Instruments.Bass(c, pedal + (i % 2 == 1 && i % 4 == 3 ? 1 : 0), at + i * beat / 2f, beat * 0.3f, 0.35f);
            Instruments.Tremolo(c, chord.Voicing[0] + 12, at, bar, 0.09f, 7f);
            Instruments.Tremolo(c, chord.Voicing[2] + 12, at, bar, 0.06f, 7.5f);
            // A heartbeat at the top of the bar and a ticking clock on the sixteenths.
            Instruments.Kick(c, at, 0.45f);
            Instruments.Kick(c, at + beat * 0.3f, 0.3f);
            for (var i = 0; i < 16; i++) Instruments.Noise(c, at + i * beat / 4f, i % 4 == 0 ? 0.06f : 0.035f, 0.012f, bright: true, seed: (uint)(b * 16 + i + 9));
        }
    }
}

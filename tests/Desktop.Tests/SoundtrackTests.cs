/*
 * Checks the music without running the game, first each loop by itself, then what MusicMixer makes
 * of cues built by hand. Recording.Music supplies the samples to both tests. In the mixer test the
 * local function Part mixes one situation, adds its peak and RMS to the shared rows and returns
 * them for comparison; the rows are then printed as a table and held to one range of peaks.
 */
using DeadCount.Desktop.Audio;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Engine.Audio;
using DeadCount.Game.Music;
using Xunit.Abstractions;
using static DeadCount.Desktop.Tests.WavSamples;

namespace DeadCount.Desktop.Tests;

/// <summary>The soundtrack's loops and the music mixer: seamless, audible, below full scale, tension and ducking heard.</summary>
[Trait("Category", "Slow")]
public sealed class SoundtrackTests(ITestOutputHelper output)
{
    // The music volume a new player has.
    private const float DefaultMusic = 0.8f;

    public static TheoryData<string, bool> Loops()
    {
        var data = new TheoryData<string, bool>();
        foreach (var bed in Soundtrack.All)
        {
            data.Add(bed.Name, false);
            // The flag picks the tension layer, so a bed without one gets a single case and the
            // theory can rely on Tension being there.
            if (bed.Tension is not null) data.Add(bed.Name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_is_its_piece_s_length_audible_below_full_scale_and_joins_its_start_without_a_seam(string name, bool tension)
    {
        var bed = Soundtrack.All.Single(b => b.Name == name);
        var clip = tension ? bed.Tension! : bed.Bed;
        var s = Recording.Music.TryGet(clip);
        Assert.NotNull(s);
        Assert.Equal(bed.Seconds * Synth.SampleRate, s.Length, tolerance: 1);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Peak(s), 0.3f, 0.7f);
        Assert.True(Rms(s) > 0.05f, $"{clip.Name} RMS {Rms(s):0.000}");
        // The music's own largest step between neighbouring samples is the measure for the seam:
        // if that is 0.05, a jump of 0.04 from the last sample to the first passes and one of 0.06
        // fails.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{clip.Name} jumps {MathF.Abs(s[0] - s[^1]):0.0000} where it starts again");
    }

    [Fact]
    public void The_mix_raises_the_tension_layer_ducks_and_changes_bed_smoothly_staying_below_full_scale()
    {
        var rows = new List<(string Part, float Peak, float Rms)>();
        (float Peak, float Rms) Part(string part, MusicBed bed, float tension, float duck)
        {
            // A new mixer for each part keeps the fades and position of one from reaching the
            // next.
            var mixer = new MusicMixer(Recording.Music);
            var cue = new MusicCue(bed.Bed, bed.Tension, tension, duck);
            // Past the fade-in, then one whole loop.
            mixer.Mix(cue, DefaultMusic, new float[2 * Rate]);
            // Exactly one loop long, so the whole piece is measured although the mix is already
            // two seconds in.
            var loop = new float[(int)(bed.Seconds * Rate)];
            mixer.Mix(cue, DefaultMusic, loop);
            // Limits the buffer in place before it is measured, so the figures are those after
            // limiting.
            SoftLimit.Apply(loop);
            rows.Add((part, Peak(loop), Rms(loop)));
            return (Peak(loop), Rms(loop));
        }

        var menu = Part("menu", Soundtrack.Menu, 0f, 0f);
        foreach (var bed in new[] { Soundtrack.Town, Soundtrack.Farm, Soundtrack.Yard })
        {
            var calm = Part(bed.Name.ToLowerInvariant() + " bed", bed, 0f, 0f);
            var low = Part(bed.Name.ToLowerInvariant() + " tension 0.25", bed, 0.25f, 0f);
            var high = Part(bed.Name.ToLowerInvariant() + " tension 1", bed, 1f, 0f);
            var briefing = Part(bed.Name.ToLowerInvariant() + " under the briefing", bed, 0f, LevelMusic.BriefingDuck);
            var ducked = Part(bed.Name.ToLowerInvariant() + " under gunfire, tension 1", bed, 1f, LevelMusic.GunfireDuck);
            // The factor 0.8 asks that full tension be more than 1.25 times as loud as a quarter
            // of it.
            Assert.True(calm.Rms < low.Rms && low.Rms < high.Rms * 0.8f, $"{bed.Name}: {calm.Rms} {low.Rms} {high.Rms}");
            // Each ducked part is held against the one with the same tension, 0 or 1, so the
            // ducking alone makes the difference.
            Assert.True(briefing.Rms < calm.Rms * 0.7f && ducked.Rms < high.Rms * 0.4f, $"{bed.Name}: {briefing.Rms} {ducked.Rms}");
        }
        output.WriteLine("| part | peak | RMS | RMS dBFS |");
        output.WriteLine("|---|---|---|---|");
        // The last column is 20 times the base-10 logarithm: an RMS of 0.1 prints as -20.0.
        foreach (var (part, peak, rms) in rows) output.WriteLine($"| {part} | {peak:0.000} | {rms:0.0000} | {20 * Math.Log10(rms):0.0} |");
        Assert.All(rows, r => Assert.InRange(r.Peak, 0.01f, 0.95f));
        Assert.True(menu.Rms > 0.03f);

        // From the menu's theme to a bed: no jump bigger than the music makes on its own.
        var change = new MusicMixer(Recording.Music);
        var before = new float[2 * Rate];
        change.Mix(new MusicCue(Soundtrack.Menu.Bed, null, 0f, 0f), DefaultMusic, before);
        var after = new float[3 * Rate];
        // The same mixer carries on with a new cue, so after[0] directly follows before[^1] in
        // what is heard.
        change.Mix(new MusicCue(Soundtrack.Yard.Bed, Soundtrack.Yard.Tension, 0f, 0f), DefaultMusic, after);
        Assert.True(MathF.Abs(after[0] - before[^1]) < 0.02f);
        // Only the third second is measured, once the change of beds has had two.
        Assert.True(Rms(after.AsSpan(2 * Rate)) > 0.03f, "the yard's bed has come in");
    }
}

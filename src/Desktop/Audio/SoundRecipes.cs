/*
 * Turns a clip name into finished mono samples by mixing layers of tone and noise into one fresh
 * Synth buffer. Render tries the gun shots first, whose layers come as data from the arsenal, and
 * then the recipes written out in its switch. Layer, Click and Notes add to that buffer while
 * Swell reshapes it, so order counts: a filter or swell acts only on what is already mixed. Finish
 * comes last, because it levels, soft-clips and fades the whole.
 */
using DeadCount.Engine.Audio;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;
using DeadCount.Kits.Shooter;

namespace DeadCount.Desktop.Audio;

/// <summary>How each of the game's sounds is made: gunshots are noise cracks over a low thump, voices are gliding saws.</summary>
public static class SoundRecipes
{
    // Each gun's definition carries the recipe of its shot.
    private static readonly Dictionary<string, IReadOnlyList<SoundLayer>> GunShots =
        Arsenal.All.Select(w => w.Shot).OfType<GunShot>().DistinctBy(s => s.Clip.Name).ToDictionary(s => s.Clip.Name, s => s.Recipe, StringComparer.Ordinal);

    /// <summary>Mono samples at <see cref="Synth.SampleRate"/> for a clip name; null for a name without a recipe.</summary>
    public static float[]? Render(string name, float seconds)
    {
        // The buffer's length is fixed here, and whatever a recipe places beyond it is cut off.
        var s = new Synth(seconds);
        if (GunShots.TryGetValue(name, out var recipe))
        {
            foreach (var layer in recipe) Layer(s, layer);
            return s.Finish();
        }
        switch (name)
        {
            case nameof(Sounds.Reload):
                // These times are fixed and do not scale with the clip: one shorter than 0.62 s
                // loses its last click.
                Click(s, 0.05f, 2600f);
                s.Noise(0.18f, 0.25f, 0.12f, 1800f, 1200f, attack: 0.05f);
                Click(s, 0.55f, 1900f);
                Click(s, 0.62f, 3100f);
                break;
            case nameof(Sounds.EmptyClick): Click(s, 0f, 3200f); break;
            case nameof(Sounds.GrenadeExplosion):
                // The gains add up to more than 1, which is harmless to the level because Finish
                // scales the mix to its peak.
                s.Noise(0f, 1.4f, 0.45f, 1200f, 150f, attack: 0.004f).Tone(0f, 1.2f, 1.1f, 70f, 32f, 0.35f).Noise(0.05f, 0.3f, 0.6f, 4000f, 500f);
                break;
            case nameof(Sounds.ZombieGroan):
                // A decay of 0 makes the envelope hold its full level after the attack, so the
                // fall of the groan comes from Swell below.
                s.Tone(0f, seconds, 0.8f, 95f, 70f, 0f, shape: 1, attack: 0.35f, vibrato: 0.05f).Noise(0f, 0.35f, 0f, 500f, 400f, attack: 0.3f).Smooth(900f);
                Swell(s);
                break;
            case nameof(Sounds.ZombieAttack):
                s.Tone(0f, seconds, 0.9f, 150f, 95f, 0.25f, shape: 1, attack: 0.02f, vibrato: 0.12f).Noise(0f, 0.6f, 0.2f, 2500f, 900f).Smooth(1800f);
                break;
            case nameof(Sounds.PlayerHurt): s.Tone(0f, seconds, 0.9f, 190f, 120f, 0.15f, shape: 1, attack: 0.01f).Noise(0f, 0.2f, 0.08f, 1500f, 700f).Smooth(1600f); break;
            case nameof(Sounds.PlayerDeath): s.Tone(0f, seconds, 0.9f, 210f, 65f, 0.6f, shape: 1, attack: 0.02f, vibrato: 0.04f).Smooth(1200f); break;
            case nameof(Sounds.Footstep): s.Noise(0f, 1f, 0.03f, 900f, 300f, attack: 0.002f).Tone(0f, 0.1f, 0.5f, 110f, 70f, 0.03f); break;
            case nameof(Sounds.UiClick): s.Tone(0f, seconds, 0.8f, 1300f, 1100f, 0.012f).Noise(0f, 0.3f, 0.004f, 6000f, 6000f); break;
            case nameof(Sounds.TypingTick): s.Tone(0f, seconds, 0.6f, 2600f, 2400f, 0.005f).Noise(0f, 0.4f, 0.003f, 7000f, 7000f); break;
            case nameof(Sounds.Horn):
                s.Tone(0f, seconds, 0.6f, 220f, 220f, 0f, shape: 1, attack: 0.02f).Tone(0f, seconds, 0.5f, 277f, 277f, 0f, shape: 1, attack: 0.02f).Smooth(2200f);
                break;
            case nameof(Sounds.Complete):
                // Notes start at 0, 0.16, 0.32 and 0.48 s, and the last rings for the rest of the
                // clip.
                Notes(s, [523.25f, 659.25f, 783.99f, 1046.5f], 0.16f, shape: 2);
                s.Smooth(5000f);
                break;
            case nameof(Sounds.Fail):
                Notes(s, [392f, 369.99f, 349.23f, 329.63f], 0.3f, shape: 1);
                s.Smooth(1500f);
                break;
            case nameof(Sounds.Headshot):
                s.Tone(0f, seconds, 0.7f, 1800f, 1750f, 0.15f).Tone(0f, seconds, 0.45f, 2710f, 2650f, 0.1f).Noise(0f, 0.4f, 0.006f, 8000f, 8000f);
                break;
            default: return null;
        }
        return s.Finish();
    }

    private static void Layer(Synth s, SoundLayer l)
    {
        // Noise takes no length, so a noise layer's Length, Shape and Vibrato have no effect: it
        // runs to the end of the buffer, fading by Decay.
        if (l.Kind == SoundLayerKind.Noise) s.Noise(l.Start, l.Gain, l.Decay, l.FromHz, l.ToHz, l.Attack);
        else s.Tone(l.Start, l.Length, l.Gain, l.FromHz, l.ToHz, l.Decay, l.Shape, l.Attack, l.Vibrato);
    }

    private static void Click(Synth s, float at, float hz) =>
        s.Noise(at, 0.8f, 0.004f, 8000f, 6000f, attack: 0.0003f).Tone(at, 0.05f, 0.5f, hz, hz * 0.9f, 0.012f, attack: 0.0003f);

    private static void Notes(Synth s, float[] hz, float step, int shape)
    {
        for (var i = 0; i < hz.Length; i++)
        {
            var last = i == hz.Length - 1;
            // Each note overlaps the next by a tenth of a step, so 0.16 s becomes 0.176 s. The
            // last takes what remains; if the clip ends before its start, it adds nothing.
            var length = last ? s.Seconds - i * step : step * 1.1f;
            s.Tone(i * step, length, 0.5f, hz[i], hz[i], last ? 0.45f : 0.12f, shape, attack: 0.005f);
            // A quieter sine an octave up with a shorter decay, so each note starts bright and
            // then mellows.
            s.Tone(i * step, length, 0.3f, hz[i] * 2f, hz[i] * 2f, last ? 0.3f : 0.08f, attack: 0.005f);
        }
    }

    // A groan rises and falls over its length.
    private static void Swell(Synth s)
    {
        var n = s.Samples.Length;
        // Half a sine wave: 0 at the first sample, 1 in the middle, almost 0 at the end.
        for (var i = 0; i < n; i++) s.Samples[i] *= MathF.Sin(MathF.PI * i / n);
    }
}

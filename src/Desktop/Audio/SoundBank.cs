/*
 * Renders clips to samples, converts them to 16-bit mono and caches the device sounds by clip
 * name. Synthesize fills the cache up front; Get makes whatever is still missing. The audio device
 * must be open throughout, and aliases must be unloaded before Dispose.
 */
using DeadCount.Engine.Audio;
using DeadCount.Engine.Platform;
using Raylib_cs;

namespace DeadCount.Desktop.Audio;

/// <summary>The synthesized clips, loaded into the audio device once; clips without a recipe get a short blip, reported once.</summary>
public sealed unsafe class SoundBank : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Log _log;

    private SoundBank(Log log) => _log = log;

    public static SoundBank Synthesize(IEnumerable<AudioClip> clips, Log log)
    {
        var bank = new SoundBank(log);
        foreach (var clip in clips) bank.Get(clip);
        return bank;
    }

    /// <summary>
    /// The name alone is the key, so a second clip with the same name gets the first one's sound.
    /// </summary>
    public Sound Get(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Name, out var sound)) return sound;
        sound = Load(EffectSamples.Render(clip, _log));
        _sounds[clip.Name] = sound;
        return sound;
    }

    private static Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Clamping first keeps peaks from overflowing the cast: 1.5 becomes 32767, -1 becomes
        // -32767.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        // Pinned only for the call, as raylib copies the samples into its own buffer.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}

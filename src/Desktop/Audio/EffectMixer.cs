/*
 * Turns the runtime's sound commands into samples added to a caller's buffer. Apply takes a
 * frame's commands and sets voices going, stops them or adjusts their gain; Mix then moves the
 * sounding voices on by the buffer's length, so Apply has to come first for a frame's sounds to be
 * heard in it. Both voice tables draw on samples rendered once per clip name.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;

namespace DeadCount.Desktop.Audio;

/// <summary>
/// The effects and interface sounds mixed in software by the rules the device player keeps: a voice per source
/// (a loop follows its source's volume and place), a few turns per clip for one-shots, a scene change ending
/// the sources' voices. For the recording, where there may be no sound device at all.
/// </summary>
public sealed class EffectMixer(Log log)
{
    private const int OneShotVoices = 4;

    private readonly Dictionary<string, float[]> _samples = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly Dictionary<string, (Voice[] Voices, int Next)> _oneShots = new(StringComparer.Ordinal);
    private Scene? _scene;

    /// <summary>Carries out the frame's commands.</summary>
    public void Apply(GameRuntime runtime, Vector3? listener)
    {
        // One-shot pools are left alone here, so a one-shot begun in the old scene plays to its
        // end.
        if (!ReferenceEquals(_scene, runtime.Scenes.ActiveScene))
        {
            _scene = runtime.Scenes.ActiveScene;
            _voices.Clear();
        }
        var audio = runtime.Audio;
        var commands = audio.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Action)
            {
                case SoundAction.Play when c.Clip is { } clip:
                    // A source that plays again reuses its voice, which restarts from the first
                    // sample instead of layering a second copy.
                    if (!_voices.TryGetValue(c.Source, out var voice)) _voices[c.Source] = voice = new Voice();
                    voice.Start(Samples(clip), Hearing.Gain(audio.Gain(clip, c.Volume), c.Source.Spatial, listener, c.Position), c.Loop, c.Volume);
                    break;
                case SoundAction.PlayOneShot when c.Clip is { } clip:
                    NextOneShot(clip).Start(Samples(clip), Hearing.Gain(audio.Gain(clip, c.Volume), c.Source.Spatial, listener, c.Position), false, c.Volume);
                    break;
                case SoundAction.Stop:
                    if (_voices.TryGetValue(c.Source, out var playing)) playing.Stop();
                    break;
            }
        }
        // Only loops are re-gained each frame; other sounds keep the gain worked out when they
        // started, even if the source or listener moves.
        foreach (var (source, voice) in _voices)
        {
            if (!voice.Loops) continue;
            if (!source.IsPlaying) voice.Stop();
            else voice.Gain = Hearing.Gain(audio.Gain(source.Clip, voice.Volume), source.Spatial, listener, source.Transform.Position);
        }
    }

    public void Mix(Span<float> into)
    {
        foreach (var voice in _voices.Values) voice.Mix(into);
        foreach (var (voices, _) in _oneShots.Values)
            foreach (var voice in voices) voice.Mix(into);
    }

    private float[] Samples(AudioClip clip)
    {
        if (!_samples.TryGetValue(clip.Name, out var samples)) _samples[clip.Name] = samples = EffectSamples.Render(clip, log);
        return samples;
    }

    private Voice NextOneShot(AudioClip clip)
    {
        if (!_oneShots.TryGetValue(clip.Name, out var pool))
        {
            var voices = new Voice[OneShotVoices];
            for (var i = 0; i < voices.Length; i++) voices[i] = new Voice();
            pool = (voices, 0);
        }
        // The pool is a value tuple, so the advanced turn must be stored back. Turns run 0, 1, 2,
        // 3, 0, so a fifth one-shot of a clip cuts off the first if it still sounds.
        _oneShots[clip.Name] = (pool.Voices, (pool.Next + 1) % pool.Voices.Length);
        return pool.Voices[pool.Next];
    }

    private sealed class Voice
    {
        private float[]? _samples;
        private int _position;

        public float Gain { get; set; }

        /// <summary>
        /// The command's volume before clip gain and distance, kept so that Apply can recompute a
        /// loop's Gain.
        /// </summary>
        public float Volume { get; private set; }

        public bool Loops { get; private set; }

        public void Start(float[] samples, float gain, bool loop, float volume)
        {
            _samples = samples;
            _position = 0;
            Gain = gain;
            Loops = loop;
            Volume = volume;
        }

        public void Stop()
        {
            _samples = null;
            Loops = false;
        }

        /// <summary>
        /// Adds to what the buffer already holds, so the caller clears it first. With 100 samples
        /// and a 735-sample buffer, a loop wraps and resumes next time at 35, while a one-off fills
        /// the first 100 and stops.
        /// </summary>
        public void Mix(Span<float> into)
        {
            if (_samples is not { } s) return;
            for (var i = 0; i < into.Length; i++)
            {
                into[i] += s[_position] * Gain;
                if (++_position < s.Length) continue;
                _position = 0;
                if (Loops) continue;
                Stop();
                return;
            }
        }
    }
}

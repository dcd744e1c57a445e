using DeadCount.Engine.Audio;
using DeadCount.Game.Music;

namespace DeadCount.Desktop.Audio.Music;

/// <summary>
/// Plays the game's music cue into a buffer: the bed looping without a seam, its tension layer in step at the
/// cue's level, both ducked as the cue says, and a crossfade when the bed changes. Gains glide per sample, so a
/// cue that jumps does not click. The same mixer feeds the sound device and the recording.
/// </summary>
public sealed class MusicMixer(MusicLibrary library)
{
    public const float BedLevel = 0.5f, TensionLevel = 0.75f, DuckDepth = 0.7f, FadeSeconds = 1.5f;

    private const float FadeStep = 1f / (FadeSeconds * Synth.SampleRate);

    // About 20 ms to follow a change of gain.
    private static readonly float Glide = 1f - MathF.Exp(-1f / (0.02f * Synth.SampleRate));

    private readonly Layer _playing = new();
    private readonly Layer _leaving = new();
    private float _bedGain, _tensionGain;

    public void Mix(in MusicCue cue, float gain, Span<float> into)
    {
        Follow(cue);
        var duck = 1f - DuckDepth * Math.Clamp(cue.Duck, 0f, 1f);
        var bedTarget = gain * BedLevel * duck;
        var tensionTarget = gain * TensionLevel * Math.Clamp(cue.TensionLevel, 0f, 1f) * duck;
        for (var i = 0; i < into.Length; i++)
        {
            _bedGain += Glide * (bedTarget - _bedGain);
            _tensionGain += Glide * (tensionTarget - _tensionGain);
            into[i] += _playing.Next(_bedGain, _tensionGain, FadeStep) + _leaving.Next(_bedGain, _tensionGain, -FadeStep);
        }
    }

    private void Follow(in MusicCue cue)
    {
        if (!ReferenceEquals(_playing.Clip, cue.Bed))
        {
            // A bed not made yet starts when it is; the one before fades out meanwhile.
            var bed = cue.Bed is null ? null : library.TryGet(cue.Bed);
            if (cue.Bed is null || bed is not null)
            {
                _leaving.TakeOver(_playing);
                _playing.Start(cue.Bed, bed);
            }
            else if (_playing.Clip is not null)
            {
                _leaving.TakeOver(_playing);
                _playing.Start(null, null);
            }
        }
        if (_playing.Clip is not null && _playing.Tension is null && cue.Tension is not null) _playing.Tension = library.TryGet(cue.Tension);
    }

    private sealed class Layer
    {
        private float[]? _bed;
        private int _position;
        private float _fade;

        public AudioClip? Clip { get; private set; }

        public float[]? Tension { get; set; }

        public void Start(AudioClip? clip, float[]? bed)
        {
            Clip = clip;
            _bed = bed;
            Tension = null;
            _position = 0;
            _fade = 0f;
        }

        public void TakeOver(Layer other)
        {
            Clip = other.Clip;
            _bed = other._bed;
            Tension = other.Tension;
            _position = other._position;
            _fade = other._fade;
        }

        public float Next(float bedGain, float tensionGain, float fadeStep)
        {
            if (_bed is null) return 0f;
            _fade = Math.Clamp(_fade + fadeStep, 0f, 1f);
            if (_fade <= 0f)
            {
                Start(null, null);
                return 0f;
            }
            var s = _bed[_position] * bedGain;
            if (Tension is { } t && _position < t.Length) s += t[_position] * tensionGain;
            if (++_position >= _bed.Length) _position = 0;
            return s * _fade;
        }
    }
}

using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Audio;

/// <summary>A sound emitter on an object. Plays on activation when asked to; the host does the mixing.</summary>
public sealed class AudioSource : Behaviour
{
    private double _playingUntil = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Heard from where the object is (falls off with distance) rather than everywhere alike.</summary>
    public bool Spatial { get; set; }

    public bool IsPlaying => Scene.IsLive && (Loop && _playingUntil == double.PositiveInfinity || Runtime.Time.UnscaledClock < _playingUntil);

    public void Play()
    {
        if (Clip is null || !Scene.IsLive) return;
        _playingUntil = Loop ? double.PositiveInfinity : Runtime.Time.UnscaledClock + Clip.LengthSeconds;
        Runtime.Audio.Add(new SoundCommand(SoundAction.Play, this, Clip, Volume, Loop, Transform.Position));
    }

    /// <summary>Plays a clip once over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!Scene.IsLive) return;
        Runtime.Audio.Add(new SoundCommand(SoundAction.PlayOneShot, this, clip, Volume * volumeScale, false, Transform.Position));
    }

    public void Stop()
    {
        if (!Scene.IsLive || _playingUntil == double.NegativeInfinity) return;
        _playingUntil = double.NegativeInfinity;
        Runtime.Audio.Add(new SoundCommand(SoundAction.Stop, this, Clip, 0f, false, Transform.Position));
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisabled() => Stop();
}

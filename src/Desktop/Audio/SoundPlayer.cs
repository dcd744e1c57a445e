using System.Numerics;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using Raylib_cs;

namespace DeadCount.Desktop.Audio;

/// <summary>
/// Plays the engine's sound commands each frame, and its music cue through a stream. Every effect is synthesized
/// at start; the music's loops are made in the background once the first frame is on screen, so they cost the
/// start nothing. Each source gets its own
/// voice, one-shots take turns on a few voices per clip, and the engine's mix gives each its gain.
/// Without an audio device it stays silent.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    private const int OneShotVoices = 4;

    private readonly Log _log;
    private readonly SoundBank? _bank;
    private readonly MusicLibrary _library;
    private MusicStream? _music;
    private int _frames;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _looping = new();
    private readonly Dictionary<string, (Sound[] Voices, int Next)> _oneShots = new(StringComparer.Ordinal);
    private Scene? _scene;

    private SoundPlayer(Log log, SoundBank? bank, MusicLibrary library)
    {
        _log = log;
        _bank = bank;
        _library = library;
    }

    /// <summary>Where the listener stands, for sources heard from a place; set by the host from the camera.</summary>
    public Vector3? Listener { get; set; }

    /// <summary>Opens the device; the music's loops come from the library, which only a device starts.</summary>
    public static SoundPlayer Open(Log log, MusicLibrary music)
    {
        // A missing device is expected on servers and in CI: our own line says it, the library's warning would repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write(AlsaErrors.Count > 0
                ? $"No audio device: the game runs without sound (ALSA reported {AlsaErrors.Count} errors while looking for one)"
                : "No audio device: the game runs without sound");
            return new SoundPlayer(log, null, music);
        }
        return new SoundPlayer(log, SoundBank.Synthesize(Sounds.All, log), music);
    }

    public void Play(GameRuntime runtime)
    {
        if (_bank is null) return;
        if (!ReferenceEquals(_scene, runtime.Scenes.ActiveScene))
        {
            _scene = runtime.Scenes.ActiveScene;
            ReleaseVoices();
        }
        var audio = runtime.Audio;
        // Called before the frame is drawn: the second call comes after the first frame was shown.
        if (_music is null && ++_frames == 2)
        {
            _library.Start();
            _music = new MusicStream(_library);
        }
        _music?.Feed(audio.Music, audio.MusicGain);
        var commands = audio.Commands;
        for (var i = 0; i < commands.Count; i++) Apply(commands[i], audio);
        for (var i = _looping.Count - 1; i >= 0; i--)
        {
            var source = _looping[i];
            if (!source.IsPlaying || !_voices.TryGetValue(source, out var voice)) { _looping.RemoveAt(i); continue; }
            Raylib.SetSoundVolume(voice.Sound, Heard(audio.Gain(source.Clip, voice.Volume), source.Spatial, source.Transform.Position));
            if (!Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        }
    }

    private void Apply(in SoundCommand command, AudioSystem audio)
    {
        var source = command.Source;
        switch (command.Action)
        {
            case SoundAction.Play when command.Clip is { } clip:
                var voice = VoiceFor(source, clip);
                voice.Volume = command.Volume;
                Raylib.SetSoundVolume(voice.Sound, Heard(audio.Gain(clip, command.Volume), source.Spatial, command.Position));
                Raylib.PlaySound(voice.Sound);
                if (command.Loop && !_looping.Contains(source)) _looping.Add(source);
                break;
            case SoundAction.PlayOneShot when command.Clip is { } clip:
                var sound = NextOneShot(clip);
                Raylib.SetSoundVolume(sound, Heard(audio.Gain(clip, command.Volume), source.Spatial, command.Position));
                Raylib.PlaySound(sound);
                break;
            case SoundAction.Stop:
                if (_voices.TryGetValue(source, out var playing)) Raylib.StopSound(playing.Sound);
                _looping.Remove(source);
                break;
        }
    }

    private float Heard(float gain, bool spatial, Vector3 position) => Hearing.Gain(gain, spatial, Listener, position);

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Clip == clip.Name) return voice;
        if (voice is not null) Raylib.UnloadSoundAlias(voice.Sound);
        voice = new Voice(clip.Name, Raylib.LoadSoundAlias(_bank!.Get(clip)));
        _voices[source] = voice;
        return voice;
    }

    private Sound NextOneShot(AudioClip clip)
    {
        if (!_oneShots.TryGetValue(clip.Name, out var pool))
        {
            var voices = new Sound[OneShotVoices];
            for (var i = 0; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(_bank!.Get(clip));
            pool = (voices, 0);
        }
        var sound = pool.Voices[pool.Next];
        _oneShots[clip.Name] = (pool.Voices, (pool.Next + 1) % pool.Voices.Length);
        return sound;
    }

    private void ReleaseVoices()
    {
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        _looping.Clear();
    }

    public void Dispose()
    {
        if (_bank is null) return;
        ReleaseVoices();
        foreach (var (voices, _) in _oneShots.Values)
            foreach (var v in voices) Raylib.UnloadSoundAlias(v);
        _oneShots.Clear();
        _music?.Dispose();
        _bank.Dispose();
        Raylib.CloseAudioDevice();
        _log.Write("Sound closed");
    }

    private sealed class Voice(string clip, Sound sound)
    {
        public string Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public float Volume { get; set; } = 1f;
    }
}

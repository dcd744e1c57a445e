using System.Numerics;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Audio;

/// <summary>
/// Everything the game plays, effects, interface and music, mixed in software frame by frame into a WAV file
/// (--audio-out), beside the sound device or without one. Each frame adds as many samples as it lasted.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    private readonly EffectMixer _effects;
    private readonly MusicMixer _music;
    private readonly WavWriter _file;
    private readonly Log _log;
    private bool _failed;
    private float[] _buffer = new float[2048];
    private double _owed;

    private AudioRecorder(string path, MusicLibrary library, Log log)
    {
        _effects = new EffectMixer(log);
        _music = new MusicMixer(library);
        _file = new WavWriter(path, Synth.SampleRate);
        _log = log;
    }

    /// <summary>The recorder, or null with the reason logged when the file cannot be made.</summary>
    public static AudioRecorder? Open(string path, MusicLibrary library, Log log)
    {
        try
        {
            var recorder = new AudioRecorder(path, library, log);
            log.Write($"Recording the sound to {path}");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The sound cannot be recorded to {path} ({e.Message}); the game runs without recording it");
            return null;
        }
    }

    /// <summary>Mixes the frame the runtime just stepped, which lasted this many seconds.</summary>
    public void Record(GameRuntime runtime, float seconds, Vector3? listener)
    {
        if (_failed) return;
        _effects.Apply(runtime, listener);
        _owed += seconds * Synth.SampleRate;
        var n = (int)_owed;
        _owed -= n;
        if (n <= 0) return;
        if (_buffer.Length < n) _buffer = new float[n];
        var span = _buffer.AsSpan(0, n);
        span.Clear();
        _effects.Mix(span);
        _music.Mix(runtime.Audio.Music, runtime.Audio.MusicGain, span);
        SoftLimit.Apply(span);
        try
        {
            _file.Write(span);
        }
        catch (IOException e)
        {
            // A full disk ends the recording, not the game; what was written stays a readable file.
            _failed = true;
            _log.Warning($"The sound recording stopped: {e.Message}");
        }
    }

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException e)
        {
            _log.Warning($"The sound recording could not be closed: {e.Message}");
        }
    }
}

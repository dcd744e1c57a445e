using DeadCount.Engine.Audio;
using Raylib_cs;

namespace DeadCount.Desktop.Audio.Music;

/// <summary>The music on the sound device: a stream the mixer keeps a couple of short chunks ahead of the speaker.</summary>
public sealed unsafe class MusicStream : IDisposable
{
    // About 46 ms a chunk: a duck under a shot is heard at once, and a slow frame does not starve the stream.
    private const int Chunk = 2048;

    private readonly AudioStream _stream;
    private readonly MusicMixer _mixer;
    private readonly float[] _buffer = new float[Chunk];

    public MusicStream(MusicLibrary library)
    {
        _mixer = new MusicMixer(library);
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream(Synth.SampleRate, 32, 1);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Tops the stream up with the frame's cue.</summary>
    public void Feed(in MusicCue cue, float gain)
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Array.Clear(_buffer);
            _mixer.Mix(cue, gain, _buffer);
            SoftLimit.Apply(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, Chunk);
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);
}

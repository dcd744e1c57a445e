using DeadCount.Desktop.Audio;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Tests;

/// <summary>
/// A headless game recorded as --audio-out records it, frame by frame, and the samples read back from the WAV
/// file. The soundtrack is made once for all the tests that record.
/// </summary>
internal sealed class Recording : IDisposable
{
    private static readonly Lazy<MusicLibrary> Library = new(() =>
    {
        var library = new MusicLibrary(new Log());
        library.WaitAll();
        return library;
    });

    private readonly TempFolder _folder = new();
    private readonly AudioRecorder _recorder;

    /// <summary>Records into a folder of its own, or into the one given.</summary>
    public Recording(GameHarness h, string? folder = null)
    {
        Harness = h;
        FilePath = Path.Combine(folder ?? _folder.Path, "out.wav");
        _recorder = AudioRecorder.Open(FilePath, Library.Value, h.Log)!;
    }

    public GameHarness Harness { get; }

    public string FilePath { get; }

    public static MusicLibrary Music => Library.Value;

    public Recording Frames(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
        return this;
    }

    public Recording Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    public Recording Until(Func<bool> done, double maxSeconds)
    {
        for (var i = 0; i < maxSeconds * 60 && !done(); i++) Frame();
        Assert.True(done(), $"not done within {maxSeconds} s");
        return this;
    }

    /// <summary>Closes the file and reads its samples, -1 to 1.</summary>
    public float[] Samples()
    {
        _recorder.Dispose();
        return WavSamples.Read(FilePath);
    }

    public void Dispose()
    {
        _recorder.Dispose();
        Harness.Dispose();
        _folder.Dispose();
    }

    private void Frame()
    {
        Harness.Step();
        _recorder.Record(Harness.Runtime, HeadlessRunner.DefaultFrameSeconds, listener: null);
    }
}

using DeadCount.Engine.Audio;
using DeadCount.Engine.Platform;
using DeadCount.Game.Music;

namespace DeadCount.Desktop.Audio.Music;

/// <summary>
/// The soundtrack's loops, synthesized once per run on a background thread, the menu's first, so the window
/// opens as fast as before; a bed asked for before it is made starts when it is ready.
/// </summary>
public sealed class MusicLibrary
{
    private readonly Dictionary<AudioClip, float[]> _made = new();
    private readonly Lock _lock = new();
    private readonly Thread _worker;
    private int _started;

    public MusicLibrary(Log log)
    {
        _worker = new Thread(() => MakeAll(log)) { IsBackground = true, Name = "Music synthesis", Priority = ThreadPriority.BelowNormal };
    }

    /// <summary>Starts making every loop, once; nothing is made for a run that plays no music anywhere.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0) _worker.Start();
    }

    /// <summary>The loop of a clip, or null while it is still being made (or for a clip that is not music).</summary>
    public float[]? TryGet(AudioClip clip)
    {
        lock (_lock) return _made.GetValueOrDefault(clip);
    }

    /// <summary>Makes every loop before returning, for a run that must sound the same every time.</summary>
    public void WaitAll()
    {
        Start();
        _worker.Join();
    }

    private void MakeAll(Log log)
    {
        var started = Environment.TickCount64;
        foreach (var bed in Soundtrack.All)
        {
            if (!MusicRecipes.Has(bed)) continue;
            Keep(bed.Bed, MusicRecipes.Render(bed, tension: false));
            if (bed.Tension is { } tension) Keep(tension, MusicRecipes.Render(bed, tension: true));
        }
        log.Write($"Music made in {Environment.TickCount64 - started} ms");
    }

    private void Keep(AudioClip clip, float[] samples)
    {
        lock (_lock) _made[clip] = samples;
    }
}

using System.Diagnostics;
using DeadCount.Engine.Hosting;

namespace DeadCount.Desktop.Hosting;

/// <summary>Logs how long after the process started the first frame, and each scene's first frame, were on screen: the load times a player waits.</summary>
public sealed class StartupTimes
{
    private readonly DateTime _start = Process.GetCurrentProcess().StartTime;
    private readonly HashSet<string> _seen = new();

    public void FrameShown(GameRuntime runtime)
    {
        var name = runtime.Scenes.ActiveScene?.Name ?? "no scene";
        if (_seen.Contains(name)) return;
        var ms = (DateTime.Now - _start).TotalMilliseconds;
        runtime.Log.Write(FormattableString.Invariant($"First frame of {name} shown {ms:0} ms after start"));
        _seen.Add(name);
    }
}

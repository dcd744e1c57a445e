using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a system shutdown, Ctrl+C or a closed terminal, a plain kill) end the game as closing
/// its window does, so progress, settings and the level's replay are saved on the way out instead of being cut off.
/// Listened for from the start, before any mode runs, so that one arriving while the game starts up waits for its loop.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>How long a clean quit may take before the process is ended anyway: a stuck loop must not make it unkillable.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private QuitSignals(bool heeded)
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A mode that keeps nothing (a tool, the bot, a replay) does not look, and a second signal is
                    // meant: both end at once, as the system would.
                    if (!heeded || _requested) return;
                    context.Cancel = true;
                    _requested = true;
                    _ = Task.Delay(Grace).ContinueWith(_ => Environment.Exit(128 + number), TaskScheduler.Default);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not deliver it; the window's close button still quits cleanly.
            }
        }
    }

    public bool Requested => _requested;

    /// <summary>With <paramref name="heeded"/> the run's loop looks at <see cref="Requested"/> and quits cleanly; otherwise a signal ends the process.</summary>
    public static QuitSignals Listen(bool heeded) => new(heeded);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}

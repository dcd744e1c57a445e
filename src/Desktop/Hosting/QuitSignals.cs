using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a system shutdown, Ctrl+C or a closed terminal, a plain kill) end the game as closing
/// its window does, so progress, settings and the level's replay are saved on the way out instead of being cut off.
/// Listened for from the start, before any mode runs, so that one arriving while the game starts up waits for its loop.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private QuitSignals(bool heeded)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A mode that keeps nothing (a tool, the bot, a replay) does not look: it ends at once, as before.
                    context.Cancel = heeded;
                    _requested = true;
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

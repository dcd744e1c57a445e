using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT (a system shutdown, Ctrl+C in the terminal, a plain kill) end the game as closing its
/// window does, so progress and settings are saved on the way out instead of being cut off.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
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

    public static QuitSignals Listen() => new();

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}

using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Preferences;

/// <summary>
/// The running game's settings and their file: a change is written about half a second after the last one (a
/// dragged slider does not write every frame), and at once when the game quits.
/// </summary>
public sealed class SettingsSystem : IFrameSystem
{
    private const double SaveDelay = 0.5;

    private bool _dirty;
    private double _changedAt;
    private double _clock;

    private SettingsSystem(SettingsFile file)
    {
        File = file;
        Settings.Changed += _ =>
        {
            _dirty = true;
            _changedAt = _clock;
        };
    }

    public SettingsFile File { get; }

    public GameSettings Settings => File.Settings;

    /// <summary>The settings of a running game, installed with the game's services.</summary>
    public static SettingsSystem Of(GameRuntime runtime) =>
        runtime.GetSystem<SettingsSystem>() ?? throw new InvalidOperationException("The settings were never installed: the game's services install them");

    /// <summary>Installs the settings into a runtime and applies them; once per runtime.</summary>
    public static SettingsSystem Install(GameRuntime runtime, SettingsFile file)
    {
        if (runtime.GetSystem<SettingsSystem>() is not null) throw new InvalidOperationException("The settings are installed already");
        var system = new SettingsSystem(file);
        runtime.AddSystem(system);
        runtime.Quitting += system.Flush;
        SettingsApplier.Install(runtime, system.Settings);
        return system;
    }

    /// <summary>Writes a pending change now.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        File.Save();
    }

    void IFrameSystem.Tick(GameRuntime runtime)
    {
        _clock = runtime.Time.UnscaledClock;
        if (_dirty && _clock - _changedAt >= SaveDelay) Flush();
    }
}

using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Preferences;

/// <summary>
/// A scene part's hold on the settings: applies them once when attached and after every change, until detached
/// (from the part's OnDestroyed, so a scene that is gone hears nothing more).
/// </summary>
public sealed class SettingsSubscription
{
    private readonly Action<GameSettings> _apply;
    private GameSettings? _settings;

    public SettingsSubscription(Action<GameSettings> apply) => _apply = apply;

    public GameSettings Attach(GameRuntime runtime)
    {
        Detach();
        _settings = GameSettings.Of(runtime);
        _settings.Changed += _apply;
        _apply(_settings);
        return _settings;
    }

    public void Detach()
    {
        if (_settings is not null) _settings.Changed -= _apply;
        _settings = null;
    }
}

using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Controls;

/// <summary>Gives the player's camera the field of view of the settings, at start and whenever it changes.</summary>
public sealed class PlayerView : Behaviour
{
    private SettingsSubscription? _subscription;

    protected override void OnStart()
    {
        _subscription ??= new SettingsSubscription(Apply);
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed() => _subscription?.Detach();

    private void Apply(GameSettings settings)
    {
        var degrees = FieldOfView.VerticalDegrees(settings.Display.FieldOfView);
        var weapons = GetComponent<PlayerWeapons>();
        // Before the inventory has started it reads the camera's angle as its normal one.
        if (weapons?.Camera is null && GetComponent<FPSPlayer>()?.MainCamera is { } camera) camera.FieldOfView = degrees;
        if (weapons is not null) weapons.NormalFieldOfView = degrees;
    }
}

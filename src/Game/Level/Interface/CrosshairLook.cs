using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// The crosshair as the player set it: cross, dot, circle or none, its size and its colour. It sits on the HUD
/// rather than on the crosshair, which the level controller shows and hides.
/// </summary>
public sealed class CrosshairLook : Behaviour
{
    public GameObject? Crosshair { get; init; }

    private SettingsSubscription? _subscription;
    private Vector2 _baseSize;

    protected override void OnStart()
    {
        _baseSize = Crosshair?.GetComponent<UiRect>()?.Size ?? new Vector2(44f, 44f);
        _subscription ??= new SettingsSubscription(Apply);
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed() => _subscription?.Detach();

    private void Apply(GameSettings s)
    {
        if (Crosshair?.GetComponent<UiImage>() is not { } image || Crosshair.GetComponent<UiRect>() is not { } rect) return;
        var g = s.Game;
        var (shape, share) = g.Crosshair switch
        {
            CrosshairStyle.Dot => (ImageShape.Circle, 0.18f),
            CrosshairStyle.Circle => (ImageShape.Ring, 0.7f),
            _ => (ImageShape.Crosshair, 1f),
        };
        image.Shape = shape;
        // Hidden by colour, not by switching off: the level controller shows and hides the object itself.
        image.Color = g.CrosshairColor.WithAlpha(g.Crosshair == CrosshairStyle.None ? 0f : 0.9f);
        rect.Size = _baseSize * (share * g.CrosshairSize * s.Display.HudScale / 100f);
    }
}

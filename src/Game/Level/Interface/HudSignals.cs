/*
 * Recolours fixed parts of the HUD and the panels from the accessibility settings. A table pairs
 * each scene path with a role; `Apply` turns the role into a `SignalPalette` colour and writes it
 * to the text or image found there. The settings subscription made in `OnStart` calls `Apply` and
 * is detached when the object is destroyed.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Controls;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// Gives the HUD's and the panels' red and green signals (health, the kill counter, the hit marker, success and
/// failure) the palette of the settings, at start and whenever it changes.
/// </summary>
public sealed class HudSignals : Behaviour
{
    /// <summary>
    /// The face roles are for button backgrounds, which use darker green and blue shades than the
    /// plain signals.
    /// </summary>
    private enum Role { Good, Bad, GoodFace, BadFace }

    /// <summary>
    /// A new signal needs only a row here, provided its path matches the names given by the
    /// builders.
    /// </summary>
    private static readonly (string Path, Role Role)[] Signals =
    [
        (GameplayPaths.HealthBar, Role.Good),
        (GameplayPaths.Health + "/Heart", Role.Bad),
        (GameplayPaths.EnemyCount + "/Icon", Role.Bad),
        (GameplayPaths.HitMark + "/Mark", Role.Bad),
        (GameplayPaths.HeadshotSkull, Role.Bad),
        (GameplayPaths.HeadshotSkull + "/Caption", Role.Bad),
        (GameplayPaths.AutoFire + "/On", Role.Good),
        (GameplayPaths.Fail + "/Box/Title", Role.Bad),
        (GameplayPaths.FailRestart, Role.BadFace),
        (GameplayPaths.Resume, Role.GoodFace),
        (GameplayPaths.Next, Role.GoodFace),
        (GameplayPaths.ZoneNext, Role.GoodFace),
    ];

    private SettingsSubscription? _subscription;

    protected override void OnStart()
    {
        // `??=` keeps a single subscription even if start runs again.
        _subscription ??= new SettingsSubscription(Apply);
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed() => _subscription?.Detach();

    private void Apply(GameSettings s)
    {
        var cb = s.Accessibility.ColourBlindPalette;
        foreach (var (path, role) in Signals)
        {
            // A path with no object is skipped, and the remaining signals still get their colours.
            if (Runtime.Scenes.Find(path) is not { } o) continue;
            var colour = role switch
            {
                Role.Good => SignalPalette.Good(cb),
                Role.Bad => SignalPalette.Bad(cb),
                Role.GoodFace => SignalPalette.GoodFace(cb),
                _ => SignalPalette.BadFace(cb),
            };
            // Text takes precedence over an image on the same object. An image keeps its own
            // alpha, so a hit mark dimmed to 0.5 by `Flash` stays at 0.5 when its hue changes.
            if (o.GetComponent<UiText>() is { } text) text.Color = colour;
            else if (o.GetComponent<UiImage>() is { } image) image.Color = colour.WithAlpha(image.Color.A);
        }
        // The low-health colour is a property of the component and not a colour on an object, so
        // the table cannot cover it.
        if (Runtime.Scenes.Find(GameplayPaths.HealthText)?.GetComponent<HealthText>() is { } health) health.LowColor = SignalPalette.Bad(cb);
    }
}

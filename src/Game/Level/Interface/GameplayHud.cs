/*
 * Carries references to the in-play interface from the code that builds it to the code that wires
 * it. GameplayAssembly builds it first, then hands it to the builders of the player, level
 * controller and play screen. The references are set once at creation, though the objects behind
 * them go on changing during play.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Level.Interface;

/// <summary>The in-play interface as built: what the level controller, the player and the controls are wired to.</summary>
public sealed class GameplayHud
{
    public required GameObject Root { get; init; }
    public required UiText Timer { get; init; }
    public required UiText Coins { get; init; }
    public required GameObject EnemyCount { get; init; }
    public required GameObject CrossHair { get; init; }
    /// <summary>
    /// HitFeedback does not use this reference; it finds the marker by GameplayPaths.HitMark, so
    /// the object must also stay at that path.
    /// </summary>
    public required HitMarker HitMark { get; init; }
    public required GameObject Grenades { get; init; }
    public required UiText GrenadeCount { get; init; }
    public required UiButton BuyGrenade { get; init; }
    public required UiText PurchaseMessage { get; init; }
    /// <summary>
    /// Gets its player and registry after the HUD is built, once both exist.
    /// </summary>
    public required MiniMap MiniMap { get; init; }
    public required UiButton PauseButton { get; init; }
    public required UiButton HealthKit { get; init; }
    public required HealthText Health { get; init; }
    public required UiButton AutoFire { get; init; }
    public required GameObject AutoFireOn { get; init; }
    public required GameObject AutoFireOff { get; init; }
    public required UiText Ammo { get; init; }

    /// <summary>The reserve after the magazine count ("/ 180").</summary>
    public required UiText AmmoReserve { get; init; }
    public required UiText WeaponName { get; init; }
    public required GameObject Skull { get; init; }
    public required GameObject HeadshotSkull { get; init; }
    public required GameObject TouchCanvas { get; init; }
    public required GameObject TouchPanel { get; init; }
}

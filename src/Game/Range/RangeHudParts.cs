using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Range;

/// <summary>The elements of the range's interface that the scene wires to the player.</summary>
public sealed record RangeHudParts(
    GameObject TouchControls,
    HealthText Health,
    HealthText HealthSmall,
    UiText Ammo,
    UiText WeaponName,
    UiText Grenades,
    UiButton AutoFire,
    GameObject AutoFireOn,
    GameObject AutoFireOff,
    UiButton BuyGrenade,
    UiText GrenadeMessage,
    GameObject PausePanel,
    UiButton Resume);

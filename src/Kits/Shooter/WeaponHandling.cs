namespace DeadCount.Kits.Shooter;

/// <summary>How a weapon handles, apart from its balance: its kind, spread, kick, reload, draw, zoom and fire modes.</summary>
public sealed record WeaponHandling
{
    public static readonly WeaponHandling Hands = new() { Kind = WeaponKind.Hands };
    public static readonly WeaponHandling Blade = new() { Kind = WeaponKind.Blade, Spread = 0f, Recoil = 0f, DrawSeconds = 0.25f };
    public static readonly WeaponHandling Thrown = new() { Kind = WeaponKind.Thrown, Recoil = 0f, DrawSeconds = 0.2f };

    public WeaponKind Kind { get; init; } = WeaponKind.Gun;

    /// <summary>Radius of the random spread at one unit of distance.</summary>
    public float Spread { get; init; } = 0.02f;

    /// <summary>Camera kick per shot in degrees.</summary>
    public float Recoil { get; init; } = 1f;
    public float ReloadSeconds { get; init; } = 1.5f;
    public float DrawSeconds { get; init; } = 0.35f;

    /// <summary>Field of view while zoomed; 0 for a weapon that cannot zoom.</summary>
    public float ZoomFieldOfView { get; init; }
    public FireModes FireModes { get; init; } = FireModes.Semi;
    public FireModes FireMode { get; init; } = FireModes.Semi;
    public bool HasScope { get; init; }

    /// <summary>A hitscan gun, single shot unless its modes are set.</summary>
    public static WeaponHandling Gun(float spread, float recoil, float reload, float zoom) =>
        new() { Spread = spread, Recoil = recoil, ReloadSeconds = reload, ZoomFieldOfView = zoom };

    /// <summary>A gun that fires on its own while held, and also in the given other modes.</summary>
    public WeaponHandling Automatic(FireModes others) => this with { FireModes = FireModes.Auto | others, FireMode = FireModes.Auto };
}

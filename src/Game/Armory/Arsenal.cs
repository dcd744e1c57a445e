using DeadCount.Engine.Audio;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The game's weapons, one row each in slot order: everything that builds, sells, shows or sounds a weapon
/// reads it from here. Balance: damage per hit (per pellet for the shotgun), seconds between shots, reach in
/// metres, magazine and the rounds carried besides it. Prices are set by the economy check (--headless
/// --economy), where the bot earns 20 coins in level 1 and 260 to 520 in each later one, buying the next gun as
/// soon as it can: the pistol before level 3, the shotgun before 5, the sniper before 8 and the M4, the last, before 13.
/// </summary>
public static class Arsenal
{
    public static readonly WeaponDefinition Hands = new(WeaponSlots.EmptyHands, "Hands", WeaponHandling.Hands, null, WeaponModels.Hands);

    public static readonly WeaponDefinition Machete = new(WeaponSlots.Machete, "Machete", WeaponHandling.Blade,
        new(Damage: 60f, FireRate: 0.55f, Range: 2.2f, Magazine: 0, Reserve: 0), WeaponModels.Machete);

    public static readonly Gun Pistol = new(new(WeaponSlots.Pistol, "M1911", WeaponHandling.Gun(spread: 0.012f, recoil: 2.5f, reload: 1.3f, zoom: 52f),
            new(Damage: 26f, FireRate: 0.15f, Range: 120f, Magazine: 7, Reserve: 49), WeaponModels.Pistol,
            GunShot.Crack(new AudioClip("PistolShot", 0.35f), crack: 0.045f, body: 3200f, thump: 120f)),
        position: 4, price: 200, "Good for destroying multiple targets.", highlight: 3);

    public static readonly Gun Shotgun = new(new(WeaponSlots.Shotgun, "Shotgun", WeaponHandling.Gun(spread: 0.07f, recoil: 6f, reload: 2.3f, zoom: 55f),
            new(Damage: 15f, FireRate: 0.85f, Range: 45f, Magazine: 8, Reserve: 40, Pellets: 8), WeaponModels.Shotgun,
            GunShot.Crack(new AudioClip("ShotgunShot", 0.7f), crack: 0.13f, body: 2000f, thump: 75f, SoundLayer.Noise(0.08f, 0.4f, 0.25f, 900f, 300f))),
        position: 1, price: 500, "Powerful, lethal, high damage to enemy targets.", highlight: 1);

    // The MP5 is owned from the start.
    public static readonly Gun Mp5 = new(new(WeaponSlots.Mp5, "MP5",
            WeaponHandling.Gun(spread: 0.025f, recoil: 0.9f, reload: 1.8f, zoom: 50f).Automatic(FireModes.Semi | FireModes.Burst),
            new(Damage: 17f, FireRate: 0.075f, Range: 120f, Magazine: 30, Reserve: 180), WeaponModels.Mp5,
            GunShot.Crack(new AudioClip("Mp5Shot", 0.25f), crack: 0.03f, body: 4500f, thump: 160f)),
        position: 0, price: 0, "Quick, fast and lethal. Good for close combat.", highlight: 4);

    public static readonly WeaponDefinition Uzi = new(WeaponSlots.Uzi, "Uzi",
        WeaponHandling.Gun(spread: 0.04f, recoil: 0.8f, reload: 1.6f, zoom: 0f).Automatic(FireModes.Semi),
        new(Damage: 14f, FireRate: 0.06f, Range: 120f, Magazine: 32, Reserve: 192), WeaponModels.Uzi, Mp5.Shot);

    public static readonly Gun M4 = new(new(WeaponSlots.M4, "M4",
            WeaponHandling.Gun(spread: 0.02f, recoil: 1.3f, reload: 2f, zoom: 42f).Automatic(FireModes.Semi | FireModes.Burst),
            new(Damage: 25f, FireRate: 0.09f, Range: 120f, Magazine: 30, Reserve: 210), WeaponModels.M4,
            GunShot.Crack(new AudioClip("M4Shot", 0.3f), crack: 0.05f, body: 3600f, thump: 130f)),
        position: 3, price: 1800, "For long-distance targets and high damage.", highlight: 0);

    public static readonly Gun Sniper = new(new(WeaponSlots.SniperRifle, "Sniper",
            WeaponHandling.Gun(spread: 0.05f, recoil: 8f, reload: 2.6f, zoom: 14f) with { HasScope = true },
            new(Damage: 130f, FireRate: 1.2f, Range: 400f, Magazine: 5, Reserve: 30), WeaponModels.Sniper,
            new GunShot(new AudioClip("SniperShot", 1.1f), [
                SoundLayer.Noise(0f, 1.2f, 0.02f, 9000f, 6000f), SoundLayer.Noise(0f, 1f, 0.32f, 1400f, 250f),
                SoundLayer.Tone(0f, 0.6f, 0.9f, 90f, 38f, 0.2f), SoundLayer.Noise(0.28f, 0.25f, 0.35f, 700f, 200f)])),
        position: 2, price: 1000, "Quick, with more ammo and a longer range.", highlight: 2);

    public static readonly WeaponDefinition Revolver = new(WeaponSlots.Revolver, "Revolver",
        WeaponHandling.Gun(spread: 0.015f, recoil: 5f, reload: 2.2f, zoom: 50f),
        new(Damage: 60f, FireRate: 0.45f, Range: 120f, Magazine: 6, Reserve: 36), WeaponModels.Revolver, Pistol.Shot);

    public static readonly WeaponDefinition Grenade = new(WeaponSlots.Grenade, "Grenade", WeaponHandling.Thrown, null, WeaponModels.GrenadeInHand);

    /// <summary>Every weapon, by slot, as the kit builds the inventory.</summary>
    public static readonly IReadOnlyList<WeaponDefinition> All = [Hands, Machete, Pistol, Shotgun, Mp5, Uzi, M4, Sniper, Revolver, Grenade];

    /// <summary>Every clip a weapon fires with, once each.</summary>
    public static readonly IReadOnlyList<AudioClip> Shots = [.. All.Select(w => w.Shot?.Clip).OfType<AudioClip>().Distinct()];
}

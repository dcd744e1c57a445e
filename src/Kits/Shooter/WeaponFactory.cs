using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>Builds the weapons of the inventory, each with its stats and its view model under the camera.</summary>
public static class WeaponFactory
{
    /// <summary>Where a view model rests in front of the camera: low and to the right.</summary>
    public static readonly Vector3 HipPosition = new(0.15f, -0.14f, -0.45f);

    /// <summary>Models are built life-size and shown smaller, so that a rifle's stock does not fill the view.</summary>
    public const float ModelScale = 0.6f;

    public static WeaponBehavior Create(Scene scene, GameObject parent, int slot, ShooterSounds sounds)
    {
        var o = scene.CreateObject(Name(slot), parent);
        var model = scene.CreateObject(WeaponBehavior.ModelName, o);
        model.Transform.LocalPosition = HipPosition;
        model.Transform.LocalScale = new Vector3(ModelScale);
        // Turned a little towards the middle, so the side of the gun shows.
        model.Transform.LocalEulerAngles = new Vector3(0f, 6f, 0f);
        WeaponModels.Build(scene, model, slot);
        // The model exists before the behaviour, which looks for it when it is created.
        var w = new WeaponBehavior { displayName = o.Name, reloadSound = sounds.Reload, emptySound = sounds.EmptyClick };
        Configure(w, slot, sounds);
        return o.AddComponent(w);
    }

    public static string Name(int slot) => slot switch
    {
        WeaponSlots.EmptyHands => "Hands",
        WeaponSlots.Machete => "Machete",
        WeaponSlots.Pistol => "M1911",
        WeaponSlots.Shotgun => "Shotgun",
        WeaponSlots.Mp5 => "MP5",
        WeaponSlots.Uzi => "Uzi",
        WeaponSlots.M4 => "M4",
        WeaponSlots.SniperRifle => "Sniper Rifle",
        WeaponSlots.Revolver => "Revolver",
        WeaponSlots.Grenade => "Grenade",
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "the kit builds slots 0 to 9"),
    };

    private static void Configure(WeaponBehavior w, int slot, ShooterSounds s)
    {
        switch (slot)
        {
            case WeaponSlots.EmptyHands:
                w.emptyHands = true; w.cycleSelect = false; w.haveWeapon = true; w.displayName = "";
                break;
            case WeaponSlots.Machete:
                w.isMelee = true; w.damage = 60f; w.fireRate = 0.55f; w.range = 2.2f; w.spread = 0f; w.recoil = 0f; w.drawTime = 0.25f;
                break;
            case WeaponSlots.Pistol:
                Gun(w, s.PistolShot, damage: 26f, rate: 0.15f, clip: 7, mags: 7, spread: 0.012f, recoil: 2.5f, reload: 1.3f, zoom: 52f);
                break;
            case WeaponSlots.Shotgun:
                Gun(w, s.ShotgunShot, damage: 15f, rate: 0.85f, clip: 8, mags: 5, spread: 0.07f, recoil: 6f, reload: 2.3f, zoom: 55f);
                w.pellets = 8; w.range = 45f;
                break;
            case WeaponSlots.Mp5:
                Gun(w, s.Mp5Shot, damage: 17f, rate: 0.075f, clip: 30, mags: 6, spread: 0.025f, recoil: 0.9f, reload: 1.8f, zoom: 50f);
                w.fireModes = FireModes.Semi | FireModes.Auto | FireModes.Burst; w.fireMode = FireModes.Auto;
                break;
            case WeaponSlots.Uzi:
                Gun(w, s.Mp5Shot, damage: 14f, rate: 0.06f, clip: 32, mags: 6, spread: 0.04f, recoil: 0.8f, reload: 1.6f, zoom: 0f);
                w.fireModes = FireModes.Semi | FireModes.Auto; w.fireMode = FireModes.Auto;
                break;
            case WeaponSlots.M4:
                Gun(w, s.M4Shot, damage: 25f, rate: 0.09f, clip: 30, mags: 7, spread: 0.02f, recoil: 1.3f, reload: 2f, zoom: 42f);
                w.fireModes = FireModes.Semi | FireModes.Auto | FireModes.Burst; w.fireMode = FireModes.Auto;
                break;
            case WeaponSlots.SniperRifle:
                Gun(w, s.SniperShot, damage: 130f, rate: 1.2f, clip: 5, mags: 6, spread: 0.05f, recoil: 8f, reload: 2.6f, zoom: 14f);
                w.hasScope = true; w.range = 400f;
                break;
            case WeaponSlots.Revolver:
                Gun(w, s.PistolShot, damage: 60f, rate: 0.45f, clip: 6, mags: 6, spread: 0.015f, recoil: 5f, reload: 2.2f, zoom: 50f);
                break;
            case WeaponSlots.Grenade:
                w.firesOnRelease = true; w.cycleSelect = false; w.bulletsPerClip = 1; w.maxAmmo = 99; w.drawTime = 0.2f;
                w.fireSound = null; w.reloadSound = null; w.emptySound = null; w.recoil = 0f; w.explosionSound = s.Explosion;
                break;
        }
    }

    private static void Gun(WeaponBehavior w, Engine.Audio.AudioClip? shot, float damage, float rate, int clip, int mags, float spread, float recoil, float reload, float zoom)
    {
        w.fireSound = shot;
        w.damage = damage;
        w.fireRate = rate;
        w.bulletsPerClip = clip;
        w.bulletsLeft = clip;
        w.ammo = clip * mags;
        w.maxAmmo = clip * (mags + 4);
        w.spread = spread;
        w.recoil = recoil;
        w.reloadTime = reload;
        w.zoomFieldOfView = zoom;
    }
}

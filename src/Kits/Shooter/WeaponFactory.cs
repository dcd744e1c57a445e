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

    /// <summary>The weapon of a slot with the given balance, or the kit's default balance for that slot.</summary>
    public static WeaponBehavior Create(Scene scene, GameObject parent, int slot, ShooterSounds sounds, WeaponStats? stats = null)
    {
        var o = scene.CreateObject(Name(slot), parent);
        var model = scene.CreateObject(WeaponBehavior.ModelName, o);
        model.Transform.LocalPosition = HipPosition;
        model.Transform.LocalScale = new Vector3(ModelScale);
        // Turned a little towards the middle, so the side of the gun shows.
        model.Transform.LocalEulerAngles = new Vector3(0f, 6f, 0f);
        WeaponModels.Build(scene, model, slot);
        // The model exists before the behaviour, which looks for it when it is created.
        var w = new WeaponBehavior { DisplayName = o.Name, ReloadSound = sounds.Reload, EmptySound = sounds.EmptyClick };
        Handling(w, slot, sounds);
        if ((stats ?? WeaponStats.Default(slot)) is { } balance) Apply(w, balance);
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

    private static void Apply(WeaponBehavior w, WeaponStats stats)
    {
        w.Damage = stats.Damage;
        w.FireRate = stats.FireRate;
        w.Range = stats.Range;
        w.Pellets = stats.Pellets;
        if (stats.Magazine <= 0) return;
        w.BulletsPerClip = stats.Magazine;
        w.BulletsLeft = stats.Magazine;
        w.Ammo = stats.Reserve;
        w.MaxAmmo = stats.MaxReserve;
    }

    // How each kind of weapon handles: its sounds, modes, kick and zoom; the balance comes after.
    private static void Handling(WeaponBehavior w, int slot, ShooterSounds s)
    {
        switch (slot)
        {
            case WeaponSlots.EmptyHands:
                w.EmptyHands = true; w.CycleSelect = false; w.HaveWeapon = true; w.DisplayName = "";
                break;
            case WeaponSlots.Machete:
                w.IsMelee = true; w.Spread = 0f; w.Recoil = 0f; w.DrawTime = 0.25f;
                break;
            case WeaponSlots.Pistol:
                Gun(w, s.PistolShot, spread: 0.012f, recoil: 2.5f, reload: 1.3f, zoom: 52f);
                break;
            case WeaponSlots.Shotgun:
                Gun(w, s.ShotgunShot, spread: 0.07f, recoil: 6f, reload: 2.3f, zoom: 55f);
                break;
            case WeaponSlots.Mp5:
                Gun(w, s.Mp5Shot, spread: 0.025f, recoil: 0.9f, reload: 1.8f, zoom: 50f);
                w.FireModes = FireModes.Semi | FireModes.Auto | FireModes.Burst; w.FireMode = FireModes.Auto;
                break;
            case WeaponSlots.Uzi:
                Gun(w, s.Mp5Shot, spread: 0.04f, recoil: 0.8f, reload: 1.6f, zoom: 0f);
                w.FireModes = FireModes.Semi | FireModes.Auto; w.FireMode = FireModes.Auto;
                break;
            case WeaponSlots.M4:
                Gun(w, s.M4Shot, spread: 0.02f, recoil: 1.3f, reload: 2f, zoom: 42f);
                w.FireModes = FireModes.Semi | FireModes.Auto | FireModes.Burst; w.FireMode = FireModes.Auto;
                break;
            case WeaponSlots.SniperRifle:
                Gun(w, s.SniperShot, spread: 0.05f, recoil: 8f, reload: 2.6f, zoom: 14f);
                w.HasScope = true;
                break;
            case WeaponSlots.Revolver:
                Gun(w, s.PistolShot, spread: 0.015f, recoil: 5f, reload: 2.2f, zoom: 50f);
                break;
            case WeaponSlots.Grenade:
                w.FiresOnRelease = true; w.CycleSelect = false; w.BulletsPerClip = 1; w.MaxAmmo = 99; w.DrawTime = 0.2f;
                w.FireSound = null; w.ReloadSound = null; w.EmptySound = null; w.Recoil = 0f; w.ExplosionSound = s.Explosion;
                break;
        }
    }

    private static void Gun(WeaponBehavior w, Engine.Audio.AudioClip? shot, float spread, float recoil, float reload, float zoom)
    {
        w.FireSound = shot;
        w.Spread = spread;
        w.Recoil = recoil;
        w.ReloadTime = reload;
        w.ZoomFieldOfView = zoom;
    }
}

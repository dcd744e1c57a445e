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

    /// <summary>The weapon of a definition, named after it, with its view model, handling and balance.</summary>
    public static WeaponBehavior Create(Scene scene, GameObject parent, WeaponDefinition weapon, ShooterSounds sounds)
    {
        var o = scene.CreateObject(weapon.Name, parent);
        var model = scene.CreateObject(WeaponBehavior.ModelName, o);
        model.Transform.LocalPosition = HipPosition;
        model.Transform.LocalScale = new Vector3(ModelScale);
        // Turned a little towards the middle, so the side of the gun shows.
        model.Transform.LocalEulerAngles = new Vector3(0f, 6f, 0f);
        weapon.Model(scene, model);
        // The model exists before the behaviour, which looks for it when it is created.
        var w = new WeaponBehavior { DisplayName = o.Name, ReloadSound = sounds.Reload, EmptySound = sounds.EmptyClick };
        Handle(w, weapon.Handling, weapon.Shot, sounds);
        if (weapon.Stats is { } balance) Apply(w, balance);
        return o.AddComponent(w);
    }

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

    // How the weapon handles; the balance comes after.
    private static void Handle(WeaponBehavior w, WeaponHandling h, GunShot? shot, ShooterSounds s)
    {
        w.Spread = h.Spread;
        w.Recoil = h.Recoil;
        w.ReloadTime = h.ReloadSeconds;
        w.DrawTime = h.DrawSeconds;
        w.ZoomFieldOfView = h.ZoomFieldOfView;
        w.FireModes = h.FireModes;
        w.FireMode = h.FireMode;
        w.HasScope = h.HasScope;
        w.FireSound = shot?.Clip;
        switch (h.Kind)
        {
            case WeaponKind.Hands:
                w.EmptyHands = true; w.CycleSelect = false; w.HaveWeapon = true; w.DisplayName = "";
                break;
            case WeaponKind.Blade:
                w.IsMelee = true;
                break;
            case WeaponKind.Thrown:
                w.FiresOnRelease = true; w.CycleSelect = false; w.BulletsPerClip = 1; w.MaxAmmo = 99;
                w.ReloadSound = null; w.EmptySound = null; w.ExplosionSound = s.Explosion;
                break;
        }
    }
}

/*
 * Carries out a shot, swing or throw once HandleInput has decided on it. Shoot spends a round
 * unless the weapon is a blade, schedules the next shot and casts one ray per pellet, each bent by
 * SprayDirection. Throw spends a grenade and launches it. Both raise Fired after the counts have
 * changed, so listeners read the new ammunition.
 */
using System.Numerics;

namespace DeadCount.Kits.Shooter;

public sealed partial class WeaponBehavior
{
    /// <summary>How long the throwing move lasts.</summary>
    private const float ThrowSeconds = 0.45f;

    /// <summary>
    /// A fresh random offset to add to <see cref="WeaponLookDirection"/>: a point in a disc across the look
    /// direction, wider while moving, narrower when crouched or zoomed.
    /// </summary>
    public Vector3 SprayDirection()
    {
        var radius = Spread * SpreadFactor();
        if (radius <= 0f) return Vector3.Zero;
        var look = WeaponLookDirection.LengthSquared() > 1e-6f ? Vector3.Normalize(WeaponLookDirection) : -Vector3.UnitZ;
        var side = Vector3.Cross(look, Vector3.UnitY);
        // Looking straight up or down makes the cross product vanish, so X stands in as the side
        // axis.
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        var up = Vector3.Cross(side, look);
        var angle = Random.NextSingle() * MathF.Tau;
        // The square root spreads points evenly over the disc: a draw of 0.25 gives half the
        // radius, and that inner half holds a quarter of the area.
        var r = MathF.Sqrt(Random.NextSingle()) * radius;
        return side * (MathF.Cos(angle) * r) + up * (MathF.Sin(angle) * r);
    }

    private float SpreadFactor()
    {
        var factor = 1f;
        if (IsZoomed) factor *= HasScope ? 0.05f : 0.4f;
        if (_inventory?.Player is { } player) factor *= player.SpreadFactor;
        return factor;
    }

    private void Shoot()
    {
        if (!IsMelee) BulletsLeft--;
        ScheduleNextShot();
        ShotsFired++;
        Play(FireSound);
        Kick();
        var inventory = _inventory;
        inventory?.Player?.AddRecoil(Recoil, (Random.NextSingle() - 0.5f) * Recoil * 0.5f);
        var origin = inventory?.Camera?.Transform.Position ?? Transform.Position;
        var struck = false;
        // The |= operator still casts the remaining pellets after a hit; || would skip them.
        for (var i = 0; i < Pellets; i++)
            struck |= FireRay(origin, Vector3.Normalize(WeaponLookDirection + SprayDirection()), Range);
        if (!IsMelee) inventory?.CountShot(struck);
        Fired?.Invoke(this);
        if (!IsMelee && BulletsLeft <= 0) TryReload();
    }

    private void Throw()
    {
        _armed = false;
        Ammo--;
        // A thrown weapon has no separate magazine, so BulletsLeft mirrors the stock.
        BulletsLeft = Ammo;
        ShotsFired++;
        _throwEnds = Time.GameClock + ThrowSeconds;
        var inventory = _inventory;
        var camera = inventory?.Camera?.Transform ?? Transform;
        var look = Vector3.Normalize(WeaponLookDirection);
        var start = camera.Position + look * 0.5f + camera.Right * 0.2f - camera.Up * 0.15f;
        var velocity = Vector3.Normalize(look + Vector3.UnitY * 0.3f) * ThrowSpeed + (inventory?.Player?.Velocity ?? Vector3.Zero);
        Grenade.Launch(Scene, start, velocity, this, inventory?.Player?.Transform);
        Kick();
        Fired?.Invoke(this);
        // Must follow the changes above: it reads the reduced Ammo, and its routine waits on
        // IsThrowing, which depends on _throwEnds.
        inventory?.OnGrenadeThrown(this);
    }
}

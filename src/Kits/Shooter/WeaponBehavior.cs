using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// One weapon of the inventory: its stock of ammunition and its magazine, and the trigger work of its
/// kind: hitscan guns (semi, automatic or burst), a blade, or a grenade thrown when the button is released.
/// Only the selected weapon's object is active, so only it updates.
/// </summary>
public sealed partial class WeaponBehavior : Behaviour, IFrameUpdate
{
    public string DisplayName = "";
    public bool HaveWeapon;
    public bool CycleSelect = true;
    public int Ammo;
    public int BulletsLeft;
    public int BulletsPerClip = 30;
    public int MaxAmmo = 300;
    public bool FiresOnRelease;
    public int WeaponNumber;
    public bool EmptyHands;
    public bool IsMelee;

    /// <summary>Where the weapon points this frame: the camera's forward.</summary>
    public Vector3 WeaponLookDirection = -Vector3.UnitZ;

    public float Damage = 20f;

    /// <summary>Seconds between shots.</summary>
    public float FireRate = 0.1f;
    public float Range = 120f;

    /// <summary>Radius of the random spread at one unit of distance.</summary>
    public float Spread = 0.02f;
    public int Pellets = 1;

    /// <summary>Camera kick per shot in degrees.</summary>
    public float Recoil = 1f;
    public FireModes FireModes = FireModes.Semi;
    public FireModes FireMode = FireModes.Semi;
    public int BurstCount = 3;
    public float ReloadTime = 1.5f;
    public float DrawTime = 0.35f;

    /// <summary>Field of view while zoomed; 0 for a weapon that cannot zoom.</summary>
    public float ZoomFieldOfView;
    public bool HasScope;

    /// <summary>The quick blow of the melee button, with any weapon but the grenade.</summary>
    public float BashDamage = 35f;
    public float BashRange = 1.8f;
    public float BashSeconds = 0.6f;

    public float ThrowSpeed = 12f;
    public float FuseSeconds = 2.5f;
    public float BlastRadius = 6f;
    public float BlastDamage = 220f;

    public AudioClip? FireSound;
    public AudioClip? ReloadSound;
    public AudioClip? EmptySound;
    public AudioClip? ExplosionSound;

    private PlayerWeapons? _inventory;
    private AudioSource? _audio;
    private bool _heldBefore;
    private bool _armed;
    private int _burstLeft;
    private double _nextShot;
    private double _drawEnds;
    private double _reloadEnds;
    private double _throwEnds;
    private double _nextBash;

    public bool IsReloading { get; private set; }

    public bool IsZoomed { get; private set; }

    public bool IsDrawing => Scene.IsLive && Time.GameClock < _drawEnds;

    public bool IsThrowing => Scene.IsLive && Time.GameClock < _throwEnds;

    /// <summary>Zoomed in far enough that the interface should draw the scope.</summary>
    public bool IsScoped => HasScope && ZoomAmount > 0.95f;

    public int ShotsFired { get; private set; }

    /// <summary>Raised in the per-frame update right after the ammunition displays were refreshed.</summary>
    public event Action<WeaponBehavior>? AmmoDisplaysRefreshed;

    /// <summary>Raised for every shot, throw or swing.</summary>
    public event Action<WeaponBehavior>? Fired;

    protected override void OnCreated()
    {
        _inventory = GameObject.GetComponentInParent<PlayerWeapons>();
        _audio = _inventory?.GetComponent<AudioSource>();
        CreateView();
    }

    protected override void OnEnabled()
    {
        if (!Scene.IsLive) return;
        _drawEnds = Time.GameClock + DrawTime;
        _heldBefore = true;
        _armed = false;
        _burstLeft = 0;
    }

    protected override void OnDisabled()
    {
        IsReloading = false;
        IsZoomed = false;
        ResetView();
    }

    public void OnUpdate()
    {
        // Nothing moves while paused, not even the displays.
        if (Time.TimeScale <= 0f || Time.DeltaTime <= 0f) return;
        var inventory = _inventory;
        if (inventory?.Camera is { } camera) WeaponLookDirection = camera.Transform.Forward;
        if (IsReloading && Time.GameClock >= _reloadEnds) FinishReload();
        if (inventory?.PlayerInput is { } input && inventory.CanAct) HandleInput(input);
        else _heldBefore = true;
        inventory?.ShowAmmo(this);
        AmmoDisplaysRefreshed?.Invoke(this);
    }

    /// <summary>Starts a reload if the magazine is not full and there is ammunition to fill it.</summary>
    public bool TryReload()
    {
        if (IsReloading || EmptyHands || IsMelee || FiresOnRelease || BulletsLeft >= BulletsPerClip || Ammo <= 0) return false;
        IsReloading = true;
        _burstLeft = 0;
        _reloadEnds = Time.GameClock + ReloadTime;
        Play(ReloadSound);
        return true;
    }

    private void FinishReload()
    {
        IsReloading = false;
        var moved = Math.Min(BulletsPerClip - BulletsLeft, Ammo);
        if (moved <= 0) return;
        BulletsLeft += moved;
        Ammo -= moved;
    }

    private void HandleInput(ShooterInput input)
    {
        if (input.WasPressed(ActionId.FireMode)) CycleFireMode();
        if (input.WasPressed(ActionId.Reload)) TryReload();
        IsZoomed = ZoomFieldOfView > 0f && input.ZoomHold && !IsReloading && !IsDrawing;
        var held = input.FireHold || (FiresOnRelease && input.IsHeld(ActionId.ThrowGrenade));
        var pressed = held && !_heldBefore;
        _heldBefore = held;
        if (input.WasPressed(ActionId.MeleeAttack) && !FiresOnRelease && !IsDrawing && Time.GameClock >= _nextBash)
        {
            Bash();
            return;
        }
        if (EmptyHands || IsReloading) return;
        if (FiresOnRelease)
        {
            if (held && Ammo > 0 && !IsThrowing) _armed = true;
            if (!held && _armed && !IsDrawing) Throw();
            return;
        }
        if (IsDrawing || Time.GameClock < _nextShot) return;
        if (!IsMelee && BulletsLeft <= 0)
        {
            if (!pressed) return;
            Play(EmptySound);
            TryReload();
            return;
        }
        if (_burstLeft > 0) { _burstLeft--; Shoot(); return; }
        if (FireMode == FireModes.Auto ? !held : !pressed) return;
        if (FireMode == FireModes.Burst) _burstLeft = BurstCount - 1;
        Shoot();
    }

    private void CycleFireMode()
    {
        for (var next = (int)FireMode << 1; ; next <<= 1)
        {
            if (next > (int)FireModes.Burst) next = (int)FireModes.Semi;
            if (((int)FireModes & next) != 0 || next == (int)FireMode) { FireMode = (FireModes)next; return; }
        }
    }

    /// <summary>The shot cadence holds over frames: a shot late by part of a frame does not delay the next.</summary>
    private void ScheduleNextShot()
    {
        var now = Time.GameClock;
        _nextShot = (_nextShot > now - Time.DeltaTime ? _nextShot : now) + FireRate;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null) _audio?.PlayOneShot(clip);
    }

    /// <summary>The player has this weapon now and reaches it by cycling.</summary>
    public void Grant()
    {
        HaveWeapon = true;
        CycleSelect = true;
    }

    /// <summary>The player has this weapon now; whether cycling reaches it stays as built.</summary>
    public void Carry() => HaveWeapon = true;

    /// <summary>Grenades onto a thrown weapon's stock, past the kit's cap: the game gives only what was paid for.</summary>
    public void AddGrenades(int count)
    {
        HaveWeapon = true;
        Ammo = (int)Math.Clamp((long)Ammo + count, 0L, int.MaxValue);
    }

    /// <summary>A thrown weapon's stock at the start of play: carried, with the count both in stock and ready.</summary>
    public void StockGrenades(int count)
    {
        HaveWeapon = true;
        Ammo = count;
        BulletsLeft = count;
    }
}

using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// One weapon of the inventory: its stock of ammunition and its magazine, and the trigger work of its
/// kind: hitscan guns (semi, automatic or burst), a blade, or a grenade thrown when the button is released.
/// Only the selected weapon's object is active, so only it updates.
/// </summary>
public sealed partial class WeaponBehavior : Behaviour, IFrameUpdate
{
    public string displayName = "";
    public bool haveWeapon;
    public bool cycleSelect = true;
    public int ammo;
    public int bulletsLeft;
    public int bulletsPerClip = 30;
    public int maxAmmo = 300;
    public bool firesOnRelease;
    public int weaponNumber;
    public bool emptyHands;
    public bool isMelee;

    /// <summary>Where the weapon points this frame: the camera's forward.</summary>
    public Vector3 weaponLookDirection = -Vector3.UnitZ;

    public float damage = 20f;

    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.1f;
    public float range = 120f;

    /// <summary>Radius of the random spread at one unit of distance.</summary>
    public float spread = 0.02f;
    public int pellets = 1;

    /// <summary>Camera kick per shot in degrees.</summary>
    public float recoil = 1f;
    public FireModes fireModes = FireModes.Semi;
    public FireModes fireMode = FireModes.Semi;
    public int burstCount = 3;
    public float reloadTime = 1.5f;
    public float drawTime = 0.35f;

    /// <summary>Field of view while zoomed; 0 for a weapon that cannot zoom.</summary>
    public float zoomFieldOfView;
    public bool hasScope;

    /// <summary>The quick blow of the melee button, with any weapon but the grenade.</summary>
    public float bashDamage = 35f;
    public float bashRange = 1.8f;
    public float bashSeconds = 0.6f;

    public float throwSpeed = 12f;
    public float fuseSeconds = 2.5f;
    public float blastRadius = 6f;
    public float blastDamage = 220f;

    public AudioClip? fireSound;
    public AudioClip? reloadSound;
    public AudioClip? emptySound;
    public AudioClip? explosionSound;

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
    public bool IsScoped => hasScope && ZoomAmount > 0.95f;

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
        _drawEnds = Time.GameClock + drawTime;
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
        if (inventory?.Camera is { } camera) weaponLookDirection = camera.Transform.Forward;
        if (IsReloading && Time.GameClock >= _reloadEnds) FinishReload();
        if (inventory?.PlayerInput is { } input && inventory.CanAct) HandleInput(input);
        else _heldBefore = true;
        inventory?.ShowAmmo(this);
        AmmoDisplaysRefreshed?.Invoke(this);
    }

    /// <summary>Starts a reload if the magazine is not full and there is ammunition to fill it.</summary>
    public bool TryReload()
    {
        if (IsReloading || emptyHands || isMelee || firesOnRelease || bulletsLeft >= bulletsPerClip || ammo <= 0) return false;
        IsReloading = true;
        _burstLeft = 0;
        _reloadEnds = Time.GameClock + reloadTime;
        Play(reloadSound);
        return true;
    }

    private void FinishReload()
    {
        IsReloading = false;
        var moved = Math.Min(bulletsPerClip - bulletsLeft, ammo);
        if (moved <= 0) return;
        bulletsLeft += moved;
        ammo -= moved;
    }

    private void HandleInput(ShooterInput input)
    {
        if (input.fireModePress) CycleFireMode();
        if (input.reloadPress) TryReload();
        IsZoomed = zoomFieldOfView > 0f && input.zoomHold && !IsReloading && !IsDrawing;
        var held = input.fireHold || (firesOnRelease && input.grenadeHold);
        var pressed = held && !_heldBefore;
        _heldBefore = held;
        if (input.meleePress && !firesOnRelease && !IsDrawing && Time.GameClock >= _nextBash)
        {
            Bash();
            return;
        }
        if (emptyHands || IsReloading) return;
        if (firesOnRelease)
        {
            if (held && ammo > 0 && !IsThrowing) _armed = true;
            if (!held && _armed && !IsDrawing) Throw();
            return;
        }
        if (IsDrawing || Time.GameClock < _nextShot) return;
        if (!isMelee && bulletsLeft <= 0)
        {
            if (!pressed) return;
            Play(emptySound);
            TryReload();
            return;
        }
        if (_burstLeft > 0) { _burstLeft--; Shoot(); return; }
        if (fireMode == FireModes.Auto ? !held : !pressed) return;
        if (fireMode == FireModes.Burst) _burstLeft = burstCount - 1;
        Shoot();
    }

    private void CycleFireMode()
    {
        for (var next = (int)fireMode << 1; ; next <<= 1)
        {
            if (next > (int)FireModes.Burst) next = (int)FireModes.Semi;
            if (((int)fireModes & next) != 0 || next == (int)fireMode) { fireMode = (FireModes)next; return; }
        }
    }

    /// <summary>The shot cadence holds over frames: a shot late by part of a frame does not delay the next.</summary>
    private void ScheduleNextShot()
    {
        var now = Time.GameClock;
        _nextShot = (_nextShot > now - Time.DeltaTime ? _nextShot : now) + fireRate;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null) _audio?.PlayOneShot(clip);
    }

    /// <summary>The player has this weapon now and reaches it by cycling.</summary>
    public void Grant()
    {
        haveWeapon = true;
        cycleSelect = true;
    }

    /// <summary>The player has this weapon now; whether cycling reaches it stays as built.</summary>
    public void Carry() => haveWeapon = true;

    /// <summary>Grenades onto a thrown weapon's stock, past the kit's cap: the game gives only what was paid for.</summary>
    public void AddGrenades(int count)
    {
        haveWeapon = true;
        ammo = (int)Math.Clamp((long)ammo + count, 0L, int.MaxValue);
    }

    /// <summary>A thrown weapon's stock at the start of play: carried, with the count both in stock and ready.</summary>
    public void StockGrenades(int count)
    {
        haveWeapon = true;
        ammo = count;
        bulletsLeft = count;
    }
}

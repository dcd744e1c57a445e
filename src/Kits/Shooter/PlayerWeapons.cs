using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The player's weapons by slot number (slot 0 is empty hands), the grenade list, and switching by number,
/// wheel, next/previous, holster and quick throw. Only the selected weapon's object is active.
/// </summary>
public sealed class PlayerWeapons : Behaviour, IFrameUpdate
{
    public List<WeaponBehavior> WeaponOrder = new();

    /// <summary>Throwables; the first is the grenade.</summary>
    public List<WeaponBehavior> GrenadeOrder = new();

    /// <summary>The slot selected at start-up when its weapon is carried.</summary>
    public int FirstWeapon;

    /// <summary>Magazine and reserve of the selected weapon ("12 / 48"; a grenade count alone); set by the game.</summary>
    public UiText? AmmoText;

    /// <summary>
    /// With this set too, the readout is split: <see cref="AmmoText"/> shows the magazine ("12") and this the
    /// reserve ("/ 48"), both from kept texts, so a shot allocates nothing.
    /// </summary>
    public UiText? ReserveText;

    /// <summary>Name of the selected weapon; set by the game.</summary>
    public UiText? WeaponNameText;

    /// <summary>What shots can hit: everything but the player and trigger zones.</summary>
    public int BulletMask = Layers.Except(Layers.DefaultRaycast, Layers.Player);

    public int GrenadeSlot = -1;

    private float _normalFieldOfView;
    private int _holsteredSlot = -1;
    private int _returnSlot = -1;
    private WeaponBehavior? _shown;
    private UiText? _shownOn;
    private int _shownLoaded = int.MinValue;
    private int _shownReserve = int.MinValue;

    public FPSPlayer? Player { get; private set; }

    public ShooterInput? PlayerInput { get; private set; }

    public Camera? Camera { get; private set; }

    public WeaponBehavior? CurrentWeapon { get; private set; }

    public int CurrentSlot { get; private set; } = -1;

    public WeaponBehavior? GrenadeWeapon { get; private set; }

    /// <summary>Carried weapons counted at start-up, empty hands excluded.</summary>
    public int CarriedAtStart { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Gun shots fired since the scene started (throws, swings and blades are not shots); a pellet load is one shot.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Shots of <see cref="ShotsFired"/> that struck an NPC's body with at least one ray.</summary>
    public int ShotsHit { get; private set; }

    /// <summary>Raised at each <see cref="InventoryStartup"/> moment of the first activation, in order.</summary>
    public event Action<PlayerWeapons, InventoryStartup>? StartingUp;

    /// <summary>Raised when another weapon is taken in hand.</summary>
    public event Action<PlayerWeapons, WeaponBehavior>? WeaponChanged;

    /// <summary>The player can use weapons: alive, not restarting, the game running.</summary>
    public bool CanAct => Player is null || (!Player.IsDead && !Player.RestartingLevel);

    protected override void OnStart()
    {
        StartingUp?.Invoke(this, InventoryStartup.Begin);
        Player = GetComponent<FPSPlayer>() ?? GameObject.GetComponentInParent<FPSPlayer>();
        PlayerInput = Player?.PlayerInput ?? GetComponent<ShooterInput>();
        Camera = Player?.MainCamera ?? GameObject.GetComponentInChildren<Camera>(includeInactive: true);
        _normalFieldOfView = Camera?.FieldOfView ?? 65f;
        StartingUp?.Invoke(this, InventoryStartup.ComponentsFound);
        for (var i = 0; i < WeaponOrder.Count; i++) WeaponOrder[i].WeaponNumber = i;
        GrenadeWeapon = GrenadeOrder.Count > 0 ? GrenadeOrder[0] : null;
        GrenadeSlot = GrenadeWeapon?.WeaponNumber ?? -1;
        if (WeaponOrder.Count > 0) WeaponOrder[0].HaveWeapon = true;
        var start = FirstWeapon;
        if (!IsCarried(start))
        {
            if (start < 0 || start >= WeaponOrder.Count) Log.Write($"There is no weapon slot {start}; starting empty-handed");
            start = 0;
        }
        foreach (var w in WeaponOrder) w.GameObject.SetActive(false);
        if (WeaponOrder.Count > 0) TakeInHand(start);
        CarriedAtStart = 0;
        for (var i = 1; i < WeaponOrder.Count; i++)
            if (WeaponOrder[i].HaveWeapon) CarriedAtStart++;
        IsStarted = true;
        StartingUp?.Invoke(this, InventoryStartup.WeaponsCounted);
    }

    public void OnUpdate()
    {
        if (!IsStarted || PlayerInput is not { } input || !CanAct || Time.DeltaTime <= 0f) return;
        var number = input.SelectedSlotPress();
        if (number > 0) SelectCarried(number);
        else if (number == 0) SelectWeapon(WeaponSlots.EmptyHands);
        // A pad player cycles with the d-pad, as the wheel does on a mouse.
        if (input.WasPressed(ActionId.SelectNextWeapon) || input.DpadRightPress || input.MouseWheel > 0f) SelectNext(1);
        if (input.WasPressed(ActionId.SelectPreviousWeapon) || input.DpadLeftPress || input.MouseWheel < 0f) SelectNext(-1);
        if (input.WasPressed(ActionId.SelectNextGrenade) && GrenadeSlot >= 0) SelectWeapon(GrenadeSlot);
        if (input.WasPressed(ActionId.HolsterWeapon)) ToggleHolster();
        if (input.IsHeld(ActionId.ThrowGrenade) && CurrentSlot != GrenadeSlot && GrenadeWeapon is { HaveWeapon: true, Ammo: > 0 })
        {
            _returnSlot = CurrentSlot;
            SelectWeapon(GrenadeSlot);
        }
    }

    public bool IsCarried(int slot) => slot >= 0 && slot < WeaponOrder.Count && WeaponOrder[slot].HaveWeapon;

    /// <summary>Takes the weapon in the slot in hand if it is carried.</summary>
    public bool SelectWeapon(int slot)
    {
        if (!IsCarried(slot)) return false;
        if (slot != CurrentSlot) TakeInHand(slot);
        return true;
    }

    /// <summary>
    /// The carried guns in the order that number keys pick them and the HUD lists them: slot order, without
    /// empty hands and throwables (which are not in the switching cycle). Fills the list it is given.
    /// </summary>
    public void CarriedGuns(List<WeaponBehavior> into)
    {
        into.Clear();
        for (var i = 0; i < WeaponOrder.Count; i++)
            if (IsGun(WeaponOrder[i])) into.Add(WeaponOrder[i]);
    }

    /// <summary>Takes the n-th carried gun (1 = the first the HUD lists) in hand; false when there are fewer.</summary>
    public bool SelectCarried(int number)
    {
        for (var i = 0; i < WeaponOrder.Count; i++)
            if (IsGun(WeaponOrder[i]) && --number == 0) return SelectWeapon(i);
        return false;
    }

    private static bool IsGun(WeaponBehavior w) => w.HaveWeapon && w.CycleSelect && !w.EmptyHands && !w.FiresOnRelease;

    /// <summary>The next (+1) or previous (-1) carried weapon of the switching cycle.</summary>
    public bool SelectNext(int direction)
    {
        var count = WeaponOrder.Count;
        for (var step = 1; step < count; step++)
        {
            var slot = ((CurrentSlot + direction * step) % count + count) % count;
            var w = WeaponOrder[slot];
            if (w.HaveWeapon && w.CycleSelect) return SelectWeapon(slot);
        }
        return false;
    }

    /// <summary>Puts the weapon away (empty hands), or takes the holstered one back out.</summary>
    public void ToggleHolster()
    {
        if (CurrentSlot != 0)
        {
            _holsteredSlot = CurrentSlot;
            SelectWeapon(0);
        }
        else if (_holsteredSlot > 0) SelectWeapon(_holsteredSlot);
    }

    internal void CountShot(bool hit)
    {
        ShotsFired++;
        if (hit) ShotsHit++;
    }

    internal void OnGrenadeThrown(WeaponBehavior grenade)
    {
        var back = _returnSlot;
        _returnSlot = -1;
        if (back >= 0 && back != CurrentSlot) StartRoutine(ReturnAfterThrow(grenade, back));
        else if (grenade.Ammo <= 0) StartRoutine(ReturnAfterThrow(grenade, _holsteredSlot > 0 ? _holsteredSlot : 0));
    }

    private IEnumerator<Engine.Time.Wait> ReturnAfterThrow(WeaponBehavior grenade, int slot)
    {
        while (grenade.IsThrowing) yield return Engine.Time.Wait.NextFrame;
        if (CurrentWeapon == grenade) SelectWeapon(IsCarried(slot) ? slot : 0);
    }

    private void TakeInHand(int slot)
    {
        CurrentWeapon?.GameObject.SetActive(false);
        CurrentSlot = slot;
        CurrentWeapon = WeaponOrder[slot];
        CurrentWeapon.GameObject.SetActive(true);
        WeaponChanged?.Invoke(this, CurrentWeapon);
    }

    internal void ShowAmmo(WeaponBehavior w)
    {
        if (w != CurrentWeapon) return;
        var changed = w != _shown || AmmoText != _shownOn;
        if (changed && WeaponNameText is not null) WeaponNameText.Text = w.DisplayName;
        var loaded = w.EmptyHands || w.IsMelee ? -1 : w.BulletsLeft;
        var reserve = w.Ammo;
        if (!changed && loaded == _shownLoaded && reserve == _shownReserve) return;
        _shown = w;
        _shownOn = AmmoText;
        _shownLoaded = loaded;
        _shownReserve = reserve;
        if (AmmoText is null) return;
        if (ReserveText is null)
        {
            AmmoText.Text = loaded < 0 ? "" : w.FiresOnRelease ? reserve.ToString() : $"{loaded} / {reserve}";
            return;
        }
        AmmoText.Text = loaded < 0 ? "" : AmmoTexts.Count(w.FiresOnRelease ? reserve : loaded);
        ReserveText.Text = loaded < 0 || w.FiresOnRelease ? "" : AmmoTexts.Reserve(reserve);
    }

    /// <summary>The camera's field of view without a scope; the camera follows at once unless a scope is up.</summary>
    public float NormalFieldOfView
    {
        get => _normalFieldOfView;
        set
        {
            var zoomed = Camera is not null && Camera.FieldOfView != _normalFieldOfView;
            _normalFieldOfView = value;
            if (!zoomed && Camera is not null) Camera.FieldOfView = value;
        }
    }

    internal void ApplyZoom(float zoomFieldOfView, float amount)
    {
        if (Camera is null) return;
        Camera.FieldOfView = zoomFieldOfView > 0f ? MathUtil.Lerp(_normalFieldOfView, zoomFieldOfView, amount) : _normalFieldOfView;
    }

    internal void RestoreFieldOfView()
    {
        if (Camera is not null && _normalFieldOfView > 0f) Camera.FieldOfView = _normalFieldOfView;
    }
}

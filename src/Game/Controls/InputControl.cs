using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;
using static DeadCount.Kits.Actions.ActionId;

namespace DeadCount.Game.Controls;

/// <summary>
/// Works out, once per frame, what the shooter kit reads beside the actions themselves: movement and look after
/// the dead zones and the look curve, and fire, with an automatic fire mode that shoots whenever the weapon's aim
/// ray meets a body. The player's settings choose hold or toggle for aim, crouch and sprint, and whether
/// automatic fire is on when a level starts.
/// </summary>
public sealed class InputControl : ShooterInput, IFrameUpdate
{
    /// <summary>Tag of the bodies automatic fire shoots at (the weapons' hit effects use it too).</summary>
    public const string FleshTag = "Flesh";

    public GameObject? OnText;
    public GameObject? OffText;
    public bool UseAuto;
    public float AutoFireRange = 20f;
    /// <summary>Radius of the radial dead zone of both sticks.</summary>
    public float Deadzone = 0.2f;
    /// <summary>Layers the automatic-fire ray can hit; never the player's own body, which holds the camera.</summary>
    public int BulletMask = Layers.Except(Layers.DefaultRaycast, Layers.Player);
    /// <summary>Turning speed of the look keys.</summary>
    public float KeyLookDegreesPerSecond = 120f;

    private FPSPlayer? FPSPlayerComponent;
    private ActionMap? _actions;
    private Vector2 moveInput, lookInput;
    private bool xbdpLstate, xbdpRstate, xbdpUstate, xbdpDstate;
    private ControlSettings? _controls;
    private SettingsSubscription? _subscription;
    private bool? _autoFireSetting;
    private bool _aimOn, _aimHeld, _crouchOn, _sprintOn;

    public Vector2 MoveInput => moveInput;

    /// <summary>The movement keys alone: -1, 0 or 1 across and forward.</summary>
    public float MoveXButton { get; private set; }

    public float MoveYButton { get; private set; }

    public Vector2 LookInput => lookInput;

    protected override void OnStart()
    {
        FPSPlayerComponent = GetComponent<FPSPlayer>();
        _actions = ActionMap.Of(Runtime);
        _subscription ??= new SettingsSubscription(OnSettingsChanged);
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed() => _subscription?.Detach();

    // Automatic fire follows the setting when the level starts and when the setting changes; the touch toggle flips it for the run.
    private void OnSettingsChanged(GameSettings s)
    {
        _controls = s.Controls;
        if (_autoFireSetting == s.Controls.AutoFire) return;
        // At start "off" leaves the scene's own choice.
        var first = _autoFireSetting is null;
        _autoFireSetting = s.Controls.AutoFire;
        if (!first || s.Controls.AutoFire) SetAutoFire(s.Controls.AutoFire);
    }

    /// <summary>The auto-fire toggle button: flips the mode and shows the label that matches it.</summary>
    public void AutoFireOnOff() => SetAutoFire(!UseAuto);

    private void SetAutoFire(bool on)
    {
        UseAuto = on;
        OnText?.SetActive(UseAuto);
        OffText?.SetActive(!UseAuto);
    }

    /// <summary>The look response: a signed square of the stick value, scaled so it equals x·|x| at 60 frames per second.</summary>
    public float AccelerateInput(float input) => input * 0.125f * (MathF.Abs(input) * 8f) * Time.SmoothDeltaTime * 60f;

    /// <summary>Radial dead zone: nothing inside the radius, then rescaled so that full deflection stays 1.</summary>
    public static Vector2 RadialDeadZone(Vector2 v, float radius)
    {
        var magnitude = v.Length();
        // A zero stick with a zero radius must stay zero rather than normalise to NaN.
        if (magnitude < radius || magnitude <= 0f) return Vector2.Zero;
        return v / magnitude * ((magnitude - radius) / (1f - radius));
    }

    public void OnUpdate()
    {
        if (FPSPlayerComponent is null || FPSPlayerComponent.RestartingLevel || _actions is null)
        {
            FireHold = false;
            return;
        }
        var t = _actions;
        ReadMovement(t);
        var zoom = t.GetAxisRaw(LeftTrigger) > 0.1f || t.GetButton(Zoom);
        ZoomHold = Mode(_controls?.Aim, zoom, zoom && !_aimHeld, ref _aimOn);
        _aimHeld = zoom;
        ReadDpad(t.GetAxis(DpadX), ref DpadRightHold, ref DpadLeftHold, ref DpadRightPress, ref DpadLeftPress, ref xbdpRstate, ref xbdpLstate);
        ReadDpad(t.GetAxis(DpadY), ref DpadUpHold, ref DpadDownHold, ref DpadUpPress, ref DpadDownPress, ref xbdpUstate, ref xbdpDstate);
        ReadFire(t);
        ReadModes(t);
    }

    private void ReadMovement(ActionMap t)
    {
        MoveXButton = Pair(t.GetButton(Left), t.GetButton(Right));
        MoveYButton = Pair(t.GetButton(Back), t.GetButton(Forward));

        moveInput = RadialDeadZone(new Vector2(t.GetAxis(JoystickMoveX), t.GetAxis(JoystickMoveY)), Deadzone);
        lookInput = RadialDeadZone(new Vector2(AccelerateInput(t.GetAxis(JoystickLookX)), AccelerateInput(t.GetAxis(JoystickLookY))), Deadzone);

        MoveX = Math.Clamp(MoveXButton + moveInput.X, -1f, 1f);
        MoveY = Math.Clamp(MoveYButton + moveInput.Y, -1f, 1f);
        LookX = t.GetAxisRaw(MouseX) + lookInput.X + KeyLook(t, LookLeft, LookRight);
        LookY = t.GetAxisRaw(MouseY) + lookInput.Y + KeyLook(t, LookDown, LookUp);
    }

    private static float Pair(bool minus, bool plus) => minus == plus ? 0f : plus ? 1f : -1f;

    // Look keys turn at a steady speed, in the kit's look units.
    private float KeyLook(ActionMap t, ActionId minus, ActionId plus)
    {
        var amount = t.GetAxisRaw(plus) - t.GetAxisRaw(minus);
        if (amount == 0f) return 0f;
        var perUnit = FPSPlayerComponent?.Movement.LookSensitivity ?? MovementSettings.DefaultLookSensitivity;
        return amount * KeyLookDegreesPerSecond * Time.DeltaTime / perUnit;
    }

    /// <summary>A held state: as the control is held, or switched by each press in toggle mode.</summary>
    private static bool Mode(PressMode? mode, bool held, bool pressed, ref bool on)
    {
        if (mode != PressMode.Toggle)
        {
            on = false;
            return held;
        }
        if (pressed) on = !on;
        return on;
    }

    // One d-pad axis: "plus" is right (or up), "minus" left (or down). A latch makes the press last one frame;
    // flipping sides without passing 0 leaves the other side's press flag as it was.
    private static void ReadDpad(float a, ref bool plusHold, ref bool minusHold, ref bool plusPress, ref bool minusPress, ref bool plusLatch, ref bool minusLatch)
    {
        if (a > 0f)
        {
            plusHold = true;
            minusHold = false;
            minusLatch = false;
            plusPress = !plusLatch;
            plusLatch = true;
        }
        else if (a < 0f)
        {
            minusHold = true;
            plusHold = false;
            plusLatch = false;
            minusPress = !minusLatch;
            minusLatch = true;
        }
        else
        {
            plusHold = minusHold = false;
            plusLatch = minusLatch = false;
            plusPress = minusPress = false;
        }
    }

    private void ReadFire(ActionMap t)
    {
        if (UseAuto) AutoFire();
        else FireHold = FirePress = t.GetAxisRaw(RightTrigger) > 0.1f || t.GetButton(Fire);
    }

    // Fires exactly while the aim ray meets a body; a ray that meets nothing keeps the last decision.
    private void AutoFire()
    {
        var camera = FPSPlayerComponent!.MainCamera;
        var weapon = FPSPlayerComponent.Inventory?.CurrentWeapon;
        if (camera is null || weapon is null) return;
        var direction = weapon.WeaponLookDirection + weapon.SprayDirection();
        if (!Physics.Raycast(camera.Transform.Position, direction, AutoFireRange, BulletMask, out var hit)) return;
        var tag = hit.Collider.Tag;
        FireHold = FirePress = tag == FleshTag;
    }

    // The rest the kit reads from the actions itself; the wheel keeps its smoothing here.
    private void ReadModes(ActionMap t)
    {
        MouseWheel = t.GetAxis(MouseScrollWheel);
        CrouchHold = Mode(_controls?.Crouch, t.GetButton(Crouch), t.GetButtonDown(Crouch), ref _crouchOn);
        if (t.GetButton(Prone)) _crouchOn = false;
        SprintHold = Mode(_controls?.Sprint, t.GetButton(Sprint), t.GetButtonDown(Sprint), ref _sprintOn);
        // A toggled sprint ends when the player stops running forward.
        if (MoveY <= 0.1f) _sprintOn = false;
    }
}

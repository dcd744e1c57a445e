/*
 * Poses the held weapon's model and drives the zoom and muzzle flash. CreateView runs once on
 * creation and records the model's rest pose; Kick starts the recoil move and the flash.
 * OnLateUpdate then rebuilds the pose each frame from the rest values plus the current offsets, so
 * errors don't accumulate. ResetView runs when the weapon is disabled, so the next draw starts
 * without leftover zoom or kick.
 */
using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

// The weapon in the player's hands: bob, kick, draw and reload moves, the muzzle flash and the zoom.
public sealed partial class WeaponBehavior : ILateUpdate
{
    public const string ModelName = "Model";
    public const string MuzzleFlashName = "MuzzleFlash";

    public float FlashSeconds = 0.05f;

    private Transform? _model;
    private GameObject? _flash;
    private Vector3 _modelRest;
    private Quaternion _modelRestRotation = Quaternion.Identity;
    private float _kick;
    private double _flashEnds;

    /// <summary>0 (hip) to 1 (fully zoomed).</summary>
    public float ZoomAmount { get; private set; }

    private void CreateView()
    {
        _model = Transform.Find(ModelName);
        _modelRest = _model?.LocalPosition ?? Vector3.Zero;
        _modelRestRotation = _model?.LocalRotation ?? Quaternion.Identity;
        // Built switched off; switching objects while the scene is being activated is not safe.
        _flash = Transform.Find(ModelName + "/" + MuzzleFlashName)?.GameObject ?? Transform.Find(MuzzleFlashName)?.GameObject;
    }

    private void ResetView()
    {
        ZoomAmount = 0f;
        _kick = 0f;
        _flash?.SetActive(false);
        if (_model is null) return;
        _model.LocalPosition = _modelRest;
        _model.LocalRotation = _modelRestRotation;
        _model.GameObject.SetActive(true);
        _inventory?.RestoreFieldOfView();
    }

    private void Kick()
    {
        _kick = 1f;
        if (_flash is null) return;
        _flash.SetActive(true);
        _flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Random.NextSingle() * 360f);
        _flashEnds = Time.GameClock + FlashSeconds;
    }

    public void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (_flash is { ActiveSelf: true } && Time.GameClock >= _flashEnds) _flash.SetActive(false);
        // Full zoom takes a sixth of a second either way. This comes before ApplyZoom and
        // IsScoped, which both depend on the new amount.
        ZoomAmount = MathUtil.MoveTowards(ZoomAmount, IsZoomed ? 1f : 0f, dt * 6f);
        _inventory?.ApplyZoom(ZoomFieldOfView, ZoomAmount);
        if (_model is null) return;
        _model.GameObject.SetActive(!IsScoped);
        // A kick fades from 1 to 0 in a twelfth of a second; another shot restarts it at 1 rather
        // than adding to it.
        _kick = MathF.Max(0f, _kick - dt * 12f);
        var bob = _inventory?.Player?.ViewBob ?? Vector2.Zero;
        // Falls from 1 to 0 over DrawTime, so the weapon rises into view from 0.35 below its rest
        // position.
        var draw = DrawTime > 0f ? MathUtil.Clamp01((float)(_drawEnds - Time.GameClock) / DrawTime) : 0f;
        // Half a sine wave lowers the weapon and brings it back: 0.75 seconds into a 1.5 second
        // reload the value is 1, and it is 0 at both ends.
        var reload = IsReloading && ReloadTime > 0f ? MathF.Sin(MathF.PI * MathUtil.Clamp01(1f - (float)(_reloadEnds - Time.GameClock) / ReloadTime)) : 0f;
        var throwing = IsThrowing ? MathUtil.Clamp01((float)(_throwEnds - Time.GameClock) / ThrowSeconds) : 0f;
        // Aiming brings the weapon to the centre of the view.
        var rest = Vector3.Lerp(_modelRest, new Vector3(0f, _modelRest.Y * 0.6f, _modelRest.Z), ZoomAmount);
        // Zooming damps the bob to a fifth at full zoom, while the draw, reload, throw and kick
        // offsets keep their full size.
        _model.LocalPosition = rest
            + new Vector3(bob.X, bob.Y, 0f) * (1f - ZoomAmount * 0.8f)
            + new Vector3(0f, -0.35f * draw - 0.12f * reload - 0.2f * throwing, 0.08f * _kick);
        _model.LocalRotation = Quaternion.Slerp(_modelRestRotation, Quaternion.Identity, ZoomAmount)
            * MathUtil.FromEulerDegrees(new Vector3(6f * _kick + 25f * reload - 40f * throwing, 0f, -20f * reload));
    }
}

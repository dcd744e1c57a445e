using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Moves a zombie's body parts: a limping, swaying shamble paced by how fast the zombie really moves, arms
/// reaching forward, a raised-arms wind-up and a downward swipe for the attack, and a jolt back when hit.
/// </summary>
public sealed class ZombieAnimator : Behaviour, IFrameUpdate
{
    public const string BodyName = "Body";
    public const string NeckName = "Neck";
    public const string ShoulderLeftName = "ShoulderL";
    public const string ShoulderRightName = "ShoulderR";
    public const string HipLeftName = "HipL";
    public const string HipRightName = "HipR";

    /// <summary>Arms held out in front, degrees about the shoulder.</summary>
    public const float ReachPitch = 80f;

    /// <summary>Ground covered by one step.</summary>
    public float Stride = 0.55f;

    /// <summary>The right leg drags: its swing is this share of the left one's.</summary>
    public float Limp = 0.55f;

    private Transform? _body, _neck, _armL, _armR, _legL, _legR;
    private AI? _ai;
    private Vector3 _bodyRest;
    private Vector3 _lastPosition;
    private float _phase;
    private float _pace;
    private float _flinch;
    private float _headTilt;

    protected override void OnCreated()
    {
        _body = Transform.Find(BodyName);
        _neck = Transform.Find(BodyName + "/" + NeckName);
        _armL = Transform.Find(BodyName + "/" + ShoulderLeftName);
        _armR = Transform.Find(BodyName + "/" + ShoulderRightName);
        _legL = Transform.Find(HipLeftName);
        _legR = Transform.Find(HipRightName);
        _bodyRest = _body?.LocalPosition ?? Vector3.Zero;
        _ai = GetComponent<AI>();
        if (GetComponent<CharacterDamage>() is { } damage) damage.Damaged += OnDamaged;
    }

    protected override void OnStart()
    {
        _lastPosition = Transform.Position;
        _phase = Random.NextSingle() * MathF.Tau;
        _headTilt = (Random.NextSingle() - 0.5f) * 40f;
    }

    public void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || _ai is null || _ai.State == AiState.Dead) return;
        var position = Transform.Position;
        var moved = position - _lastPosition;
        _lastPosition = position;
        var speed = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        // Pace eases in and out so a stop does not freeze the legs mid-stride.
        _pace = MathUtil.MoveTowards(_pace, MathF.Min(speed / MathF.Max(Transform.LossyScale.X, 0.1f), 4f), dt * 6f);
        _phase += _pace / MathF.Max(Stride, 0.05f) * MathF.PI * dt;
        _flinch = MathF.Max(0f, _flinch - dt * 4f);
        Pose();
    }

    private void OnDamaged(CharacterDamage damage, float amount, Vector3 direction) => _flinch = MathF.Min(1f, _flinch + 0.7f);

    private void Pose()
    {
        var walk = MathF.Min(_pace, 1.5f);
        var swing = MathF.Sin(_phase);
        var lift = MathF.Abs(MathF.Cos(_phase));
        _legL?.LocalEulerAngles = new Vector3(swing * 28f * walk, 0f, 0f);
        _legR?.LocalEulerAngles = new Vector3(-swing * 28f * walk * Limp, 0f, 0f);
        var hunch = 14f + 6f * walk - 25f * _flinch;
        if (_body is not null)
        {
            // Drops on the dragging leg, rocks side to side.
            _body.LocalPosition = _bodyRest + new Vector3(0f, -0.04f * walk * (swing > 0f ? lift : 0.4f * lift), 0f);
            _body.LocalEulerAngles = new Vector3(hunch, 4f * swing * walk, 7f * swing * walk);
        }
        _neck?.LocalEulerAngles = new Vector3(-10f + 15f * _flinch, 6f * MathF.Sin(_phase * 0.5f), _headTilt + 8f * swing * walk);
        var attack = _ai!.AttackProgress;
        // Wind-up raises the arms high; the strike at the end brings them down.
        var reach = attack <= 0f ? ReachPitch : attack < 0.8f ? MathUtil.Lerp(ReachPitch, 165f, attack / 0.8f) : MathUtil.Lerp(165f, 40f, (attack - 0.8f) / 0.2f);
        var sway = 8f * MathF.Sin(_phase * 0.5f + 1f);
        _armL?.LocalEulerAngles = new Vector3(reach + sway - hunch * 0.5f, 0f, -6f);
        _armR?.LocalEulerAngles = new Vector3(reach - sway * 0.7f - hunch * 0.5f, 0f, 8f);
    }
}

/*
 * Plays an NPC's death as a hand-written iterator: each MoveNext advances the body one step and
 * leaves in Current the wait before the next call. The stages run from Start through Falling,
 * Lying and Sinking to Done, with Fall and Sink both reading _t as the seconds spent in their own
 * stage. CharacterDamage sets AttackDir before it restarts the routine, because the Start stage
 * reads it once to fix the fall.
 */
using System.Collections;
using System.Numerics;
using DeadCount.Engine.Time;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// A dead NPC's timed steps, kept with it so a kill allocates nothing: it tips over about the feet away from
/// the blow, lies a while, sinks into the ground and is removed.
/// </summary>
internal sealed class DeathFall(CharacterDamage body) : IEnumerator<Wait>
{
    private enum Stage : byte { Start, Falling, Lying, Sinking, Done }

    private Stage _stage;
    private Quaternion _start, _end;
    private Vector3 _top;
    private float _t;
    private bool _nearEndRaised;

    /// <summary>The direction of the killing blow; set before the steps start.</summary>
    public Vector3 AttackDir { get; set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        var transform = body.Transform;
        switch (_stage)
        {
            case Stage.Start:
                var fall = new Vector3(AttackDir.X, 0f, AttackDir.Z);
                // A blow straight up or down has no level direction to normalise, so the body then
                // falls backwards.
                fall = fall.LengthSquared() > 1e-6f ? Vector3.Normalize(fall) : -transform.Forward;
                // Up crossed with the fall gives the tipping axis: a fall along -Z gives -X, and a
                // quarter turn about that carries up onto -Z.
                var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fall));
                _start = transform.Rotation;
                _end = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f) * _start;
                _nearEndRaised = false;
                _t = 0f;
                _stage = Stage.Falling;
                return Fall();
            case Stage.Falling:
                _t += body.Time.DeltaTime;
                return Fall();
            case Stage.Lying:
                _top = transform.Position;
                _t = 0f;
                _stage = Stage.Sinking;
                return Sink();
            case Stage.Sinking:
                _t += body.Time.DeltaTime;
                return Sink();
            default:
                return false;
        }
    }

    public void Reset()
    {
        _stage = Stage.Start;
        Current = default;
    }

    public void Dispose() { }

    private bool Fall()
    {
        if (_t < body.FallSeconds)
        {
            var k = _t / body.FallSeconds;
            // Squaring k makes the fall gather speed: half the time covers a quarter of the turn,
            // 22.5 degrees.
            body.Transform.Rotation = Quaternion.Slerp(_start, _end, k * k);
            if (!_nearEndRaised && k >= body.NearEndAt)
            {
                _nearEndRaised = true;
                body.RaiseNearEnd();
            }
            Current = Wait.NextFrame;
            return true;
        }
        body.Transform.Rotation = _end;
        // A long frame can jump past NearEndAt, or FallSeconds may be 0; the event is still raised
        // once.
        if (!_nearEndRaised) body.RaiseNearEnd();
        _stage = Stage.Lying;
        Current = Wait.Seconds(body.LieSeconds);
        return true;
    }

    private bool Sink()
    {
        if (_t < body.SinkSeconds)
        {
            body.Transform.Position = _top - Vector3.UnitY * (body.SinkDepth * _t / body.SinkSeconds);
            Current = Wait.NextFrame;
            return true;
        }
        _stage = Stage.Done;
        body.GameObject.Destroy();
        return false;
    }
}

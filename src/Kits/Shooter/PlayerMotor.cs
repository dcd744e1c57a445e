/*
 * Computes the player's next movement state and keeps no fields of its own: what must survive a
 * frame travels in PlayerMotorState. Step turns the view and settles the stance first, because
 * heading, speed and body shape depend on them. It then steers the velocity, lets CharacterMover
 * move the body and corrects the velocity by what was hit. Lean and Bob come last, as they need
 * the new position and speed.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The player's movement as one pure step: from the last state, this frame's command and the world's
/// colliders to the next state. Walks, sprints, crouches, goes prone, jumps, leans and looks; the body
/// itself is moved by the engine's character mover.
/// </summary>
public static class PlayerMotor
{
    public static PlayerMotorState Step(in PlayerMotorState state, in MoveCommand cmd, MovementSettings settings, PhysicsWorld world, float dt)
    {
        var s = state;
        // Footstep marks a single frame, so it is cleared even when no time has passed.
        s.Footstep = false;
        // Also protects the division by dt after a wall hit.
        if (dt <= 0f) return s;
        Look(ref s, cmd, settings, dt);
        ChangeStance(ref s, cmd, settings, world);

        var yaw = s.Yaw * MathUtil.Deg2Rad;
        // Yaw 0 faces -Z and yaw 90 faces -X, so a growing yaw turns left; Look therefore
        // subtracts LookX.
        var forward = new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var wish = right * cmd.MoveX + forward * cmd.MoveY;
        // Diagonal input (1, 1) is 1.41 long and is cut to 1, while a half-pushed stick keeps its
        // slower pace.
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);
        // Reads last frame's Sprinting, so a sprint carries on through a jump but cannot begin in
        // the air.
        s.Sprinting = cmd.Sprint && cmd.MoveY > 0.1f && s.Stance == Stance.Standing && (s.Grounded || s.Sprinting);
        var target = wish * settings.SpeedOf(s.Stance, s.Sprinting);
        var flat = new Vector3(s.Velocity.X, 0f, s.Velocity.Z);
        // With the default settings at dt 0.02 the speed may change by 0.6 on the ground and 0.18
        // in the air.
        var accel = settings.Acceleration * (s.Grounded ? 1f : settings.AirControl) * dt;
        flat = MoveTowards(flat, target, accel);

        var vertical = CharacterMover.Fall(s.Velocity.Y, s.Grounded, dt);
        if (cmd.Jump && s.Grounded && s.Stance == Stance.Standing) vertical = settings.JumpSpeed;

        var start = s.Position;
        var moved = CharacterMover.Move(world, settings.ShapeOf(s.Stance), start, (flat + Vector3.UnitY * vertical) * dt, settings.LayerMask);
        s.Position = moved.Position;
        s.Grounded = moved.Grounded;
        if (moved.HitCeiling && vertical > 0f) vertical = 0f;
        // Drops the landing speed, so a fall does not carry over into the next one.
        if (moved.Grounded && vertical < 0f) vertical = -1f;
        // Sliding along a wall keeps only the speed that was really made.
        if (moved.HitWall) flat = new Vector3(moved.Position.X - start.X, 0f, moved.Position.Z - start.Z) / dt;
        s.Velocity = flat + Vector3.UnitY * vertical;

        Lean(ref s, cmd, settings, world, right, dt);
        Bob(ref s, settings, dt);
        return s;
    }

    private static void Look(ref PlayerMotorState s, in MoveCommand cmd, MovementSettings settings, float dt)
    {
        // Not scaled by dt, since look input is already per frame. LookX 2 at sensitivity 3 takes
        // yaw 4 to -2, wrapped to 358.
        s.Yaw = Wrap(s.Yaw - cmd.LookX * settings.LookSensitivity);
        var up = cmd.LookY * settings.LookSensitivity * (settings.InvertY ? -1f : 1f);
        s.Pitch = Math.Clamp(s.Pitch + up, -settings.PitchLimit, settings.PitchLimit);
        // Kick comes back quickly, faster the bigger it is.
        s.RecoilPitch = MathUtil.MoveTowards(s.RecoilPitch, 0f, dt * (3f + 8f * MathF.Abs(s.RecoilPitch)));
        // A kick of 2 returns at 3 + 8 x 2 = 19 per second; the fixed 3 lets it reach zero instead
        // of only nearing it.
        s.RecoilYaw = MathUtil.MoveTowards(s.RecoilYaw, 0f, dt * (3f + 8f * MathF.Abs(s.RecoilYaw)));
    }

    private static void ChangeStance(ref PlayerMotorState s, in MoveCommand cmd, MovementSettings settings, PhysicsWorld world)
    {
        // Prone wins when both keys are held.
        var wanted = cmd.Prone ? Stance.Prone : cmd.Crouch ? Stance.Crouching : Stance.Standing;
        // Sprinting is done standing.
        if (cmd.Sprint && cmd.MoveY > 0.1f) wanted = Stance.Standing;
        // Getting lower needs no test. A blocked rise keeps the old stance, without trying one in
        // between, and is tested again next frame.
        if (wanted != s.Stance && (settings.HeightOf(wanted) <= settings.HeightOf(s.Stance) || HasHeadroom(s.Position, settings.HeightOf(wanted), settings, world)))
            s.Stance = wanted;
    }

    /// <summary>Room to rise to the given height where the player stands.</summary>
    private static bool HasHeadroom(Vector3 feet, float height, MovementSettings settings, PhysicsWorld world)
    {
        var r = settings.Radius * 0.95f;
        // The slimmer radius ignores walls the body merely touches, and the raised lower end
        // ignores the floor and low steps.
        return !world.CheckCapsule(feet + new Vector3(0f, r + settings.StepHeight, 0f), feet + new Vector3(0f, height - r, 0f), r, settings.LayerMask);
    }

    private static void Lean(ref PlayerMotorState s, in MoveCommand cmd, MovementSettings settings, PhysicsWorld world, Vector3 right, float dt)
    {
        // Holding both lean keys cancels out. With the defaults, a wall 0.35 away allows (0.35 -
        // 0.15) / 0.4 = half a lean.
        var wanted = s.Sprinting ? 0f : (cmd.LeanRight ? 1f : 0f) - (cmd.LeanLeft ? 1f : 0f);
        // The head stops short of a wall beside it.
        if (wanted != 0f && world.Raycast(s.Position + Vector3.UnitY * s.EyeHeight, right * wanted, settings.LeanDistance + 0.15f, settings.LayerMask, out var hit))
            wanted *= MathUtil.Clamp01((hit.Distance - 0.15f) / settings.LeanDistance);
        s.Lean = MathUtil.MoveTowards(s.Lean, wanted, dt * 4f);
        // The body shape changes at once with the stance, but the eyes glide: 1.65 to 1.0 takes
        // about 0.16 s by default.
        s.EyeHeight = MathUtil.MoveTowards(s.EyeHeight, settings.HeightOf(s.Stance) - settings.EyeDrop, dt * settings.StanceSpeed);
    }

    private static void Bob(ref PlayerMotorState s, MovementSettings settings, float dt)
    {
        if (!s.Grounded) return;
        var before = MathF.Floor(s.BobPhase / MathF.PI);
        // Each PI of phase is one StepLength of ground, so crossing a multiple of PI is a
        // footstep.
        s.BobPhase += MathF.PI * s.HorizontalSpeed * dt / settings.StepLength;
        s.Footstep = MathF.Floor(s.BobPhase / MathF.PI) > before;
        // Takes off 100 whole turns, which leaves the sine of the phase in place while keeping the
        // float small enough to stay precise.
        if (s.BobPhase > 1000f) s.BobPhase -= 200f * MathF.PI;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        var len = d.Length();
        // Lands exactly on the target when it is within reach, which also avoids dividing by a
        // length near zero.
        return len <= maxDelta || len < 1e-6f ? target : current + d * (maxDelta / len);
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign in C#, so negative angles need the extra turn below.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}

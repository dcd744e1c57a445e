using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>
/// Moves a character capsule through the world as one pure step: from a position and a displacement to where
/// it ends up. It moves in small sub-steps (at most half its radius, so thin walls cannot be skipped), pushes
/// itself out of what it touches, slides along walls, rests on ground without creeping down slopes, and climbs
/// ledges up to the shape's step height. Gravity is the caller's (see Fall). Trigger zones are ignored; leave
/// the character's own layer out of the mask.
/// </summary>
public static class CharacterMover
{
    public const float Gravity = 9.81f;

    private const int ResolveIterations = 4;
    private const int MaxSubSteps = 64;
    private const float Skin = 0.02f;
    private const float GroundProbe = 0.05f;

    public static MoveResult Move(PhysicsWorld world, in CharacterShape shape, Vector3 position, Vector3 displacement, int layerMask)
    {
        var candidates = world.MoverCandidates;
        var reach = new Vector3(shape.Radius + shape.StepHeight + GroundProbe + Skin);
        var end = position + displacement;
        var top = new Vector3(0f, shape.Height, 0f);
        world.Gather(new Bounds(Vector3.Min(position, end) - reach, Vector3.Max(position, end) + top + reach), layerMask, false, candidates);
        var sweep = new Sweep(candidates, shape);

        var result = sweep.Slide(position, displacement);
        var horizontal = displacement with { Y = 0f };
        if (result.HitWall && shape.StepHeight > 0f && horizontal.LengthSquared() > 1e-8f)
        {
            var up = sweep.Slide(position, new Vector3(0f, shape.StepHeight + Skin, 0f));
            var across = sweep.Slide(up.Position, horizontal);
            var drop = up.Position.Y - position.Y + MathF.Max(0f, -displacement.Y) + Skin;
            var down = sweep.Slide(across.Position, new Vector3(0f, -drop, 0f));
            var climbed = down.Position.Y - position.Y;
            if (sweep.IsGrounded(down.Position) && climbed <= shape.StepHeight + 2f * Skin &&
                Flat(down.Position - position) > Flat(result.Position - position) + 1e-4f)
                result = down with { HitWall = across.HitWall };
        }
        result.Grounded = result.Grounded || (displacement.Y <= 0f && sweep.IsGrounded(result.Position));
        candidates.Clear();
        return result;
    }

    /// <summary>The vertical speed after a frame of falling; on the ground it stays slightly downward to keep contact.</summary>
    public static float Fall(float verticalSpeed, bool grounded, float deltaTime, float gravity = Gravity) =>
        grounded && verticalSpeed <= 0f ? -1f : verticalSpeed - gravity * deltaTime;

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private readonly struct Sweep(List<Collider> candidates, CharacterShape shape)
    {
        private readonly float _groundY = MathF.Cos(shape.MaxSlopeDegrees * MathF.PI / 180f);

        public MoveResult Slide(Vector3 position, Vector3 displacement)
        {
            var result = new MoveResult { Position = position };
            var steps = (int)Math.Clamp(MathF.Ceiling(displacement.Length() / (shape.Radius * 0.5f)), 1f, MaxSubSteps);
            var step = displacement / steps;
            for (var s = 0; s < steps; s++)
            {
                result.Position += step;
                result.Grounded = false;
                Resolve(ref result, ref step);
            }
            return result;
        }

        /// <summary>Standing on something walkable just below.</summary>
        public bool IsGrounded(Vector3 position)
        {
            Segment(position - new Vector3(0f, GroundProbe, 0f), out var a, out var b);
            foreach (var c in candidates)
                if (c.SegmentDistance(a, b, out var n) < shape.Radius && n.Y >= _groundY) return true;
            return false;
        }

        private void Resolve(ref MoveResult result, ref Vector3 step)
        {
            for (var i = 0; i < ResolveIterations; i++)
            {
                var pushed = false;
                foreach (var c in candidates)
                {
                    Segment(result.Position, out var a, out var b);
                    var depth = shape.Radius - c.SegmentDistance(a, b, out var n);
                    if (depth <= 1e-5f) continue;
                    pushed = true;
                    if (n.Y >= _groundY)
                    {
                        // Lift straight up, so standing on a slope does not slide down it.
                        result.Position.Y += MathF.Min(depth / n.Y, depth * 2f);
                        result.Grounded = true;
                        if (step.Y < 0f) step.Y = 0f;
                        continue;
                    }
                    result.Position += n * depth;
                    if (n.Y <= -_groundY) { result.HitCeiling = true; if (step.Y > 0f) step.Y = 0f; }
                    else result.HitWall = true;
                    var into = Vector3.Dot(step, n);
                    if (into < 0f) step -= n * into;
                }
                if (!pushed) return;
            }
        }

        private void Segment(Vector3 feet, out Vector3 a, out Vector3 b)
        {
            var r = shape.Radius;
            var h = MathF.Max(shape.Height, 2f * r);
            a = feet + new Vector3(0f, r, 0f);
            b = feet + new Vector3(0f, h - r, 0f);
        }
    }
}

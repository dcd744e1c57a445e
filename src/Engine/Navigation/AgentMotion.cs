/*
 * Moves agents by one time step. Step copies their positions, fills the neighbour hash from that
 * copy, then runs Move for one agent at a time. Move takes the path velocity from Desired, bends
 * it away from neighbours, limits the change by acceleration, checks the new spot against the grid
 * and then writes the results to the agent. The buffers are reused between calls, so steps on one
 * instance must not overlap.
 */
using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Navigation;

/// <summary>
/// One frame of agent movement: follow the corners, brake into the stop, steer away from neighbours, never
/// overlap them, stay on walkable cells and turn towards the motion. Every agent reads the others' positions
/// from the start of the frame, so the order they are moved in does not matter.
/// </summary>
internal sealed class AgentMotion
{
    private const float AvoidMargin = 0.35f;
    private const float ArriveTolerance = 0.05f;
    private readonly AgentNeighbours _neighbours = new();
    private readonly List<int> _near = new();
    private Vector3[] _positions = new Vector3[64];

    public void Step(List<NavAgent> agents, NavigationSystem system, float dt)
    {
        var count = agents.Count;
        if (_positions.Length < count) _positions = new Vector3[Math.Max(count, _positions.Length * 2)];
        for (var i = 0; i < count; i++) _positions[i] = agents[i].Transform.Position;
        _neighbours.Build(_positions, count);
        // The neighbour search compares centres, so its range must allow for the largest radius
        // present.
        var widest = 0f;
        for (var i = 0; i < count; i++) widest = MathF.Max(widest, agents[i].Radius);
        for (var i = 0; i < count; i++) Move(agents, i, system.GridFor(agents[i].Scene), widest, dt);
    }

    private void Move(List<NavAgent> agents, int index, NavigationGrid? grid, float widest, float dt)
    {
        var agent = agents[index];
        var pos = _positions[index];
        // Desired also advances the corner and RemainingDistance, so both hold still while the
        // agent is stopped.
        var desired = agent.IsStopped ? Vector3.Zero : Desired(agent, pos);
        var moving = desired != Vector3.Zero;

        var push = Vector3.Zero;
        var avoid = Vector3.Zero;
        _neighbours.Query(pos, agent.Radius + widest + AvoidMargin, _near);
        foreach (var j in _near)
        {
            if (j == index) continue;
            var other = agents[j];
            var away = Flat(pos - _positions[j]);
            var d = away.Length();
            var contact = agent.Radius + other.Radius;
            var range = contact + AvoidMargin;
            if (d >= range) continue;
            // Agents on the very same spot split along a direction fixed by their order.
            var dir = d > 1e-4f ? away / d : Spread(index, j);
            // The weight rises from 0 at the edge of the range to 1 at its centre: two radii of
            // 0.4 give a range of 1.15, so a distance of 0.92 weighs 0.2.
            if (moving) avoid += dir * ((range - d) / range);
            // Each of the pair takes half the overlap. The push goes into position, not velocity,
            // and moves standing agents too.
            if (d < contact) push += dir * ((contact - d) * 0.5f);
        }
        if (moving) desired += avoid * agent.Speed;
        if (desired.Length() > agent.Speed) desired = Vector3.Normalize(desired) * agent.Speed;

        var velocity = MoveTowards(agent.Velocity, desired, agent.Acceleration * dt);
        var next = pos + velocity * dt + push;
        // An agent already on a blocked cell is let through, or it could not walk out.
        if (grid is not null && grid.IsWalkable(pos) && !grid.IsWalkable(next))
        {
            // Slides along the wall: X motion alone is tried first, then Z, then staying put.
            // Zeroing the blocked part keeps speed from building up against the wall.
            if (grid.IsWalkable(next with { Z = pos.Z })) { next.Z = pos.Z; velocity.Z = 0f; }
            else if (grid.IsWalkable(next with { X = pos.X })) { next.X = pos.X; velocity.X = 0f; }
            else { next = pos; velocity = Vector3.Zero; }
        }
        agent.Velocity = velocity;
        if (agent.UpdatePosition) agent.Transform.Position = next with { Y = pos.Y };
        if (agent.UpdateRotation && velocity.LengthSquared() > 0.0025f) Turn(agent.Transform, velocity, agent.AngularSpeed * dt);
    }

    /// <summary>The velocity the path asks for: towards the next corner, slowing to stop at the end.</summary>
    private static Vector3 Desired(NavAgent agent, Vector3 pos)
    {
        if (!agent.HasPath) { agent.RemainingDistance = 0f; return Vector3.Zero; }
        var corners = agent.Corners;
        // Reach grows with speed so fast agents do not overshoot a corner: 0.175 at speed 3.5,
        // never under 0.15.
        var reach = MathF.Max(0.15f, agent.Speed * 0.05f);
        while (agent.Corner < corners.Count - 1 && Flat(corners[agent.Corner] - pos).Length() < reach) agent.Corner++;
        var remaining = Flat(corners[agent.Corner] - pos).Length();
        for (var c = agent.Corner; c < corners.Count - 1; c++) remaining += Flat(corners[c + 1] - corners[c]).Length();
        agent.RemainingDistance = remaining;
        var left = remaining - agent.StoppingDistance;
        if (left <= ArriveTolerance) return Vector3.Zero;
        // The highest speed that can still brake to rest in the distance left: acceleration 8 with
        // 0.25 to go allows 2.
        var speed = MathF.Min(agent.Speed, MathF.Sqrt(2f * agent.Acceleration * left));
        var toward = Flat(corners[agent.Corner] - pos);
        var len = toward.Length();
        return len > 1e-5f ? toward / len * speed : Vector3.Zero;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var len = delta.Length();
        return len <= maxDelta || len < 1e-6f ? target : current + delta / len * maxDelta;
    }

    private static void Turn(Transform transform, Vector3 velocity, float maxDegrees)
    {
        var f = transform.Forward;
        var yaw = MathF.Atan2(-f.X, -f.Z);
        var target = MathF.Atan2(-velocity.X, -velocity.Z);
        // Wraps the difference into half a turn either way, so 350 degrees becomes -10 and the
        // agent turns the short way.
        var delta = MathF.IEEERemainder(target - yaw, 2f * MathF.PI);
        var max = maxDegrees * MathUtil.Deg2Rad;
        yaw += Math.Clamp(delta, -max, max);
        transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
    }

    /// <summary>
    /// The lower index sets the angle for both agents and the order sets the sign, so a pair gets
    /// opposite directions.
    /// </summary>
    private static Vector3 Spread(int a, int b)
    {
        var angle = Math.Min(a, b) * 2.399963f;
        var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        return a < b ? dir : -dir;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}

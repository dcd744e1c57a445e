using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Navigation;

/// <summary>
/// Walks its object across the scene's navigation grid to a destination. The navigation system plans the
/// path, re-plans as the destination moves, and moves the object each frame: accelerating up to Speed,
/// turning at AngularSpeed, keeping apart from other agents and stopping within StoppingDistance. With no
/// destination the agent stays where it is; an unreachable destination takes it to the nearest reachable point.
/// </summary>
public sealed class NavAgent : Behaviour
{
    internal readonly List<Vector3> Corners = new();
    internal int Corner;
    internal Vector3 PlannedFor;
    internal bool Planned;
    internal float ReplanTimer;
    internal int Slot = -1;
    internal NavigationSystem? System;

    /// <summary>Where it is going; null when it has nowhere to go.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>Metres per second at full pace.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second gained or shed each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second it turns to face where it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>It stops once this close to the destination (or to the nearest reachable point).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>How far it keeps from other agents: the sum of both radii.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Halts in place while true, keeping its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the system moves the object; when false it only steers Velocity, and the owner moves the object.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the system turns the object to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    public Vector3 Velocity { get; internal set; }

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance { get; internal set; }

    public bool HasPath => Destination.HasValue && Planned && Corners.Count > 0;

    /// <summary>The path ends short of the destination, at the nearest point that can be reached.</summary>
    public bool PathIsPartial { get; internal set; }

    /// <summary>The corners still ahead, the last being the end of the path.</summary>
    public int CornerCount => Math.Max(0, Corners.Count - Corner);

    public Vector3 GetCorner(int index) => Corners[Corner + index];

    /// <summary>Sets where to go; the path follows within a frame or two.</summary>
    public void SetDestination(Vector3 destination) =>
        Destination = float.IsFinite(destination.X) && float.IsFinite(destination.Y) && float.IsFinite(destination.Z)
            ? destination
            : throw new ArgumentOutOfRangeException(nameof(destination), destination, $"{GameObject.Path}: a destination must be a finite point");

    /// <summary>Forgets the destination and the path; the agent slows to a halt where it is.</summary>
    public void ResetPath()
    {
        Destination = null;
        Planned = false;
        Corners.Clear();
        Corner = 0;
        RemainingDistance = 0f;
        PathIsPartial = false;
    }

    /// <summary>Puts the agent somewhere at once, dropping its speed and path (it re-plans if it has a destination).</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
        Planned = false;
    }

    protected internal override void OnEnabled() => NavigationSystem.For(Runtime).Add(this);

    protected internal override void OnDisabled()
    {
        System?.Remove(this);
        Velocity = Vector3.Zero;
    }
}

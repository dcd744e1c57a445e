using System.Numerics;

namespace DeadCount.Desktop.Rendering;

/// <summary>A place and a facing to look from.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);

/*
 * Sets a transform's local rotation from pitch, yaw and roll in degrees, passed as X, Y and Z.
 */
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

internal static class TransformExtensions
{
    public static void SetLocalEuler(this Transform t, float pitch, float yaw, float roll) =>
        t.LocalRotation = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(pitch, yaw, roll));
}

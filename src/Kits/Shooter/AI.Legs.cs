using System.Numerics;

namespace DeadCount.Kits.Shooter;

// Until navigation lands: walk straight at the target.
public sealed partial class AI
{
    public float speed = 1.3f;

    private void CreateLegs() { }

    private void Halt() { }

    private void Chase(Vector3 destination, float distance)
    {
        Face(destination);
        var step = MathF.Min(speed * Time.DeltaTime, MathF.Max(0f, distance - attackRange * 0.8f));
        Transform.Position += Transform.Forward * step;
    }
}

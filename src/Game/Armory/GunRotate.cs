using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Armory;

/// <summary>Turntable for a displayed gun model: one degree about its own vertical axis every frame, whatever the frame time.</summary>
public sealed class GunRotate : Behaviour, IFrameUpdate
{
    private static readonly Vector3 Step = new(0f, 1f, 0f);

    public void OnUpdate() => Transform.Rotate(Step);
}

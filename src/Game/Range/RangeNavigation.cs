using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Game.Range;

/// <summary>Builds the range's navigation grid over the walled yard as soon as the range comes alive.</summary>
public sealed class RangeNavigation : Behaviour
{
    protected override void OnCreated()
    {
        var h = RangeEnvironment.HalfSize;
        NavigationSystem.For(Runtime).BuildFor(Scene, new Bounds(new Vector3(-h, 0f, -h), new Vector3(h, 2f, h)));
    }
}

using System.Numerics;

namespace DeadCount.Kits.Shooter;

// Stand-in until ray casts land.
public sealed partial class WeaponBehavior
{
    private void FireRay(Vector3 origin, Vector3 direction, float reach) { }
}

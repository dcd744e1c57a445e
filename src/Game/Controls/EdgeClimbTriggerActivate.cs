using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Game.Controls;

/// <summary>Switches on a climbing trigger once anything reaches this zone; it stays on.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public BoxCollider? TriggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerToActivate is not null) TriggerToActivate.Enabled = true;
    }
}

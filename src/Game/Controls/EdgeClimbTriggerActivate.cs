using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Game.Controls;

/// <summary>Switches on a climbing trigger once anything reaches this zone; it stays on.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null) triggerToActivate.Enabled = true;
    }
}

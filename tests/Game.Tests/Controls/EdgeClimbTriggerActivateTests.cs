/*
 * Checks that EdgeClimbTriggerActivate enables its target collider when something enters its zone,
 * and leaves it enabled afterwards. The scene holds a disabled target, a trigger zone and two
 * movers parked 10 units away. The test moves them by hand and steps the harness so that physics
 * notices each arrival.
 */
using System.Numerics;
using DeadCount.Engine.Physics;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Tests.Controls;

public class EdgeClimbTriggerActivateTests
{
    [Fact]
    public void The_first_collider_to_arrive_switches_the_climb_trigger_on_and_it_stays_on()
    {
        using var harness = SceneRig.Boot(scene =>
        {
            var climb = scene.CreateObject("ClimbTrigger");
            var target = climb.AddComponent<BoxCollider>();
            target.IsTrigger = true;
            target.Enabled = false;
            var zone = scene.CreateObject("EdgeZone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            zone.AddComponent<EdgeClimbTriggerActivate>().TriggerToActivate = target;
            foreach (var name in new[] { "Crate", "Zombie" })
            {
                var mover = scene.CreateObject(name);
                mover.Transform.Position = new Vector3(0f, 0f, 10f);
                mover.AddComponent<SphereCollider>();
            }
        });
        var climbTrigger = harness.Get<BoxCollider>("ClimbTrigger");
        harness.Step(2);
        Assert.False(climbTrigger.Enabled);

        harness.Find("Crate").Transform.Position = Vector3.Zero;
        harness.Step();
        Assert.True(climbTrigger.Enabled);

        // The first mover leaves as the second arrives, so a component that switched off on exit
        // or toggled on each entry would fail here.
        harness.Find("Crate").Transform.Position = new Vector3(0f, 0f, 10f);
        harness.Find("Zombie").Transform.Position = Vector3.Zero;
        harness.Step(2);
        Assert.True(climbTrigger.Enabled);
    }
}

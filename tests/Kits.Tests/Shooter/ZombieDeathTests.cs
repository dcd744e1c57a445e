/*
 * Follows a zombie from the killing blow through falling, lying and sinking to the removal of its
 * object. Arena sets up two walkers, because both tests need a second death after the first: one
 * to see that every death runs its full course, the other to measure memory once the code is warm.
 * The waits are added up from the body's own phase lengths, so the tests stay in step if those
 * change.
 */
using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class ZombieDeathTests
{
    private static ShooterWorld Arena(out AI first, out AI second)
    {
        AI? a = null, b = null;
        var world = ShooterWorld.WithPlayer(out _, scene =>
        {
            ShooterWorld.Floor(scene, 80f);
            a = ZombieFactory.Create(scene, new Vector3(-4f, 0f, -20f), ZombieKind.Walker);
            b = ZombieFactory.Create(scene, new Vector3(4f, 0f, -20f), ZombieKind.Walker);
        });
        NavigationSystem.For(world.Harness.Runtime).BuildFor(world.Scene, new Bounds(new Vector3(-40f, 0f, -40f), new Vector3(40f, 3f, 40f)));
        first = a!;
        second = b!;
        return world;
    }

    /// <summary>
    /// The three phases run one after another, so their sum is the time from the blow to the
    /// removal.
    /// </summary>
    private static double DeathSeconds(CharacterDamage body) => body.FallSeconds + body.LieSeconds + body.SinkSeconds;

    [Fact]
    public void Each_death_tips_the_body_over_raises_the_near_end_once_then_sinks_it_and_removes_it()
    {
        using var world = Arena(out var first, out var second);
        foreach (var zombie in new[] { first, second })
        {
            var body = zombie.GetComponent<CharacterDamage>()!;
            var nearEnds = 0;
            // The counter is new for each zombie, so an event from one death cannot make up for a
            // missing one in the other.
            body.DeathAnimationNearEnd += _ => nearEnds++;
            var standing = zombie.Transform.Rotation;
            body.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
            world.StepSeconds(body.FallSeconds + 0.1);
            Assert.Equal(1, nearEnds);
            // Lying on its side: the body's up now points along the ground.
            Assert.InRange(Vector3.Transform(Vector3.UnitY, zombie.Transform.Rotation).Y, -0.05f, 0.05f);
            Assert.NotEqual(standing, zombie.Transform.Rotation);
            var lying = zombie.Transform.Position.Y;
            // The clock is already 0.1 s into the lying phase, so this ends a little past halfway
            // through the sinking.
            world.StepSeconds(body.LieSeconds + body.SinkSeconds * 0.5);
            Assert.True(zombie.Transform.Position.Y < lying - 0.1f, "the body sinks");
            world.StepSeconds(body.SinkSeconds);
            Assert.True(zombie.GameObject.IsDestroyed);
            // Checked again after the removal, because the event must not be raised a second time
            // while the body lies or sinks.
            Assert.Equal(1, nearEnds);
        }
    }

    [Fact]
    public void A_kill_and_the_fall_and_removal_that_follow_allocate_nothing_once_warm()
    {
        using var world = Arena(out var first, out var second);
        world.StepSeconds(0.5);
        // The first death meets the code and the lists for the first time.
        var warm = first.GetComponent<CharacterDamage>()!;
        warm.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
        world.StepSeconds(DeathSeconds(warm) + 0.5);
        Assert.True(first.GameObject.IsDestroyed);

        var body = second.GetComponent<CharacterDamage>()!;
        // Counts bytes allocated by the current thread only, so work on other threads does not
        // show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        body.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
        // Read between the blow and the wait, so a failure tells whether the kill itself or the
        // later fall and removal allocated.
        var killed = GC.GetAllocatedBytesForCurrentThread();
        world.StepSeconds(DeathSeconds(body) + 0.5);
        var removed = GC.GetAllocatedBytesForCurrentThread();
        // The checks come after all three readings, so nothing they allocate is counted.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(0, killed - before);
        Assert.Equal(0, removed - killed);
    }
}

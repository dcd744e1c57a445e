/*
 * Checks which zombies the scene's registry lists and when it reports a removal. A zombie enters
 * when its object becomes active and leaves on death, on an explicit unregister or when destroyed.
 * EntryRemoved is what a game can count kills from, so it must fire once per death and stay silent
 * for a zombie destroyed alive.
 */
using System.Numerics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class NPCRegistryTests
{
    [Fact]
    public void Npcs_register_on_activation_and_a_death_reported_twice_counts_once()
    {
        var zombies = new List<AI>();
        using var world = ShooterWorld.Boot(scene =>
        {
            var group = scene.CreateObject("Group");
            // The group is switched off before the zombies are created under it, so they exist
            // without being active and the registry stays empty.
            group.SetActive(false);
            for (var i = 0; i < 3; i++) zombies.Add(ZombieFactory.Create(scene, new Vector3(i * 3f, 0f, 0f), ZombieKind.Walker, parent: group));
        });
        var registry = NPCRegistry.For(world.Scene);
        Assert.Empty(registry.Npcs);
        world.Harness.Find("Group").SetActive(true);
        Assert.Equal(zombies, registry.Npcs);

        var removed = new List<AI>();
        registry.EntryRemoved += removed.Add;
        registry.UnregisterNPC(zombies[1]);
        // The repeated call finds no entry and must not raise the event again.
        registry.UnregisterNPC(zombies[1]);
        Assert.Equal([zombies[1]], removed);
        Assert.Equal([zombies[0], zombies[2]], registry.Npcs);
    }

    [Fact]
    public void A_killed_zombie_leaves_the_registry_once_however_often_it_is_hit_and_then_goes_away()
    {
        AI? zombie = null;
        using var world = ShooterWorld.Boot(scene => zombie = ZombieFactory.Create(scene, Vector3.Zero, ZombieKind.Runner));
        var registry = zombie!.Registry!;
        var removed = 0;
        var nearEnd = 0;
        registry.EntryRemoved += _ => removed++;
        var damage = zombie.GetComponent<CharacterDamage>()!;
        damage.DeathAnimationNearEnd += _ => nearEnd++;
        var torso = zombie.GameObject.Find("Body/Torso")!.GetComponent<LocationDamage>()!;
        // The first 500 damage kills; the other two hits land on a dead zombie and must not report
        // it again.
        for (var i = 0; i < 3; i++) torso.ApplyDamage(500f, -Vector3.UnitZ, Vector3.UnitZ * 3f, null, false, false);
        Assert.Equal(1, removed);
        Assert.Equal(AiState.Dead, zombie.State);
        Assert.Empty(registry.Npcs);

        // Death runs through falling, lying and sinking. This step ends just after the fall, and
        // the next covers the other two with a small margin before the object is gone.
        world.StepSeconds(damage.FallSeconds + 0.05);
        Assert.Equal(1, nearEnd);
        world.StepSeconds(damage.LieSeconds + damage.SinkSeconds + 0.2);
        Assert.True(zombie.GameObject.IsDestroyed);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void A_zombie_switched_off_stays_registered_and_one_destroyed_alive_is_dropped_without_a_report()
    {
        AI? zombie = null;
        using var world = ShooterWorld.Boot(scene => zombie = ZombieFactory.Create(scene, Vector3.Zero, ZombieKind.Brute));
        var registry = zombie!.Registry!;
        var removed = 0;
        registry.EntryRemoved += _ => removed++;
        zombie.GameObject.SetActive(false);
        // Switching off does not remove the entry, so switching on again must not add a second
        // one.
        zombie.GameObject.SetActive(true);
        Assert.Equal([zombie], registry.Npcs);
        zombie.GameObject.Destroy();
        // Gives the destruction a frame to take effect before the registry is read.
        world.Step();
        Assert.Empty(registry.Npcs);
        Assert.Equal(0, removed);
    }
}

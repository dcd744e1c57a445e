/*
 * Exercises blasts from grenades, barrels, a mine and a direct Detonate call in small hand-placed
 * scenes. The scene callback places floor, walls and targets, then the test triggers the blast and
 * usually steps time until its effects have settled. Results are read from hit points, object
 * state and, for kills, a Counts listener on the NPC registry. The positions matter: moving a wall
 * or a zombie can change what a test proves.
 */
using System.Numerics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class ExplosionTests
{
    private sealed class Counts
    {
        public int Kills, Headshots;

        /// <summary>
        /// Must be called before the damage, because kills that happened earlier are not replayed
        /// to new listeners.
        /// </summary>
        public void Watch(NPCRegistry registry)
        {
            registry.EntryRemoved += _ => Kills++;
            registry.HeadshotKill += _ => Headshots++;
        }
    }

    [Fact]
    public void One_grenade_thrown_on_release_arcs_out_and_kills_two_zombies_without_a_headshot()
    {
        var zombies = new List<AI>();
        using var world = ShooterWorld.WithPlayer(out var player, scene =>
        {
            ShooterWorld.Floor(scene);
            // Either side of where a throw from standing comes to rest.
            foreach (var at in new[] { new Vector3(-1.5f, 0f, -14f), new Vector3(1.8f, 0f, -13f) })
            {
                var z = ZombieFactory.Create(scene, at, ZombieKind.Walker);
                z.SightRange = 0f;
                zombies.Add(z);
            }
        }, inv =>
        {
            // Runs as the inventory hook, so the player starts with three grenades in the first
            // grenade slot.
            inv.GrenadeOrder[0].HaveWeapon = true;
            inv.GrenadeOrder[0].Ammo = 3;
        });
        var counts = new Counts();
        counts.Watch(zombies[0].Registry!);
        var input = player.PlayerInput!;
        var grenade = player.Inventory!.GrenadeWeapon!;

        world.Harness.Hold("Throw Grenade");
        // Holding the key brings the grenade into hand but spends nothing; the release below
        // throws it and takes the stock from 3 to 2.
        world.StepSeconds(0.5);
        Assert.Same(grenade, player.Inventory.CurrentWeapon);
        Assert.Equal(3, grenade.Ammo);
        world.Harness.Release("Throw Grenade");
        world.Step();
        Assert.Equal(2, grenade.Ammo);
        // The grenade is a root object of its own and has to be caught now, while it still exists.
        var thrown = world.Scene.Roots.Single(r => r.GetComponent<Grenade>() is not null).GetComponent<Grenade>()!;
        var peak = 0f;
        world.Harness.StepUntil(() =>
        {
            // The destroyed check comes first so that the position of a grenade that has exploded
            // is not read.
            if (!thrown.GameObject.IsDestroyed) peak = MathF.Max(peak, thrown.Transform.Position.Y);
            return thrown.GameObject.IsDestroyed;
        }, 4, "the grenade explodes");
        Assert.True(peak > 1.7f, $"rose to {peak}");
        Assert.Equal(2, counts.Kills);
        Assert.Equal(0, counts.Headshots);
        world.StepSeconds(1);
        // A second after the blast the player is back at slot 0, without having pressed a
        // selection key.
        Assert.Equal(0, player.Inventory.CurrentSlot);
    }

    [Fact]
    public void A_grenade_bounces_off_a_wall_and_stops_on_the_floor()
    {
        using var world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            ShooterWorld.Wall(scene, new Vector3(0f, 1.5f, -5f), new Vector3(6f, 3f, 0.4f));
        });
        // The 5 s fuse outlasts the 4 s simulated below, so the grenade is still there to be
        // inspected.
        var thrower = world.Scene.CreateObject("Thrower").AddComponent(new WeaponBehavior { FuseSeconds = 5f });
        var grenade = Grenade.Launch(world.Scene, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 0f, -12f), thrower, null);
        world.StepSeconds(4);
        Assert.True(grenade.Bounces >= 2);
        Assert.True(grenade.Resting);
        // The wall is centred at z = -5 and is 0.4 thick, so its near face is at -4.8; a smaller z
        // would mean the grenade went into or through it.
        Assert.InRange(grenade.Transform.Position.Z, -4.8f, 6f);
        Assert.InRange(grenade.Transform.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void A_shot_barrel_blows_up_the_barrel_beside_it_and_the_zombie_between_them_dies()
    {
        ExplosiveObject? first = null, second = null;
        AI? zombie = null;
        using var world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            first = PropFactory.Barrel(scene, new Vector3(0f, 0f, -5f));
            second = PropFactory.Barrel(scene, new Vector3(3f, 0f, -5f));
            // The zombie stands midway between barrels 3 apart. The second barrel takes no direct
            // damage in this test, so its explosion has to come from the first one's blast.
            zombie = ZombieFactory.Create(scene, new Vector3(1.5f, 0f, -5.5f), ZombieKind.Walker);
            zombie.SightRange = 0f;
        });
        var counts = new Counts();
        counts.Watch(zombie!.Registry!);
        first!.ApplyDamage(30f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        world.StepSeconds(1);
        Assert.True(first.Exploded);
        Assert.True(second!.Exploded);
        Assert.Equal(1, counts.Kills);
    }

    [Fact]
    public void A_wall_between_blast_and_zombie_shields_it()
    {
        AI? zombie = null;
        using var world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            // The wall fills z from -2.2 to -1.8, between the blast at 0 and the zombie at -3.
            ShooterWorld.Wall(scene, new Vector3(0f, 1.5f, -2f), new Vector3(6f, 3f, 0.4f));
            zombie = ZombieFactory.Create(scene, new Vector3(0f, 0f, -3f), ZombieKind.Walker);
            zombie.SightRange = 0f;
        });
        Explosion.Detonate(world.Scene, new Vector3(0f, 0.5f, 0f), 6f, 500f, null, null);
        Assert.Equal(zombie!.GetComponent<CharacterDamage>()!.MaximumHitPoints, zombie.GetComponent<CharacterDamage>()!.HitPoints);
    }

    [Fact]
    public void Stepping_on_a_mine_sets_it_off_and_hurts_the_player()
    {
        using var world = ShooterWorld.WithPlayer(out var player, scene =>
        {
            ShooterWorld.Floor(scene);
            PropFactory.Mine(scene, new Vector3(0f, 0f, -3f));
        });
        // Forward is -Z, which leads the player straight onto the mine 3 units ahead.
        player.PlayerInput!.MoveY = 1f;
        world.StepSeconds(1.5);
        Assert.True(player.HitPoints < player.MaximumHitPoints || player.IsDead);
    }
}

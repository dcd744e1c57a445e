/*
 * Pins down when a kill counts as a headshot and what follows from one. A hit enters through a
 * body part's LocationDamage, which passes damage on to the zombie's CharacterDamage. Kills are
 * counted from the registry, and headshots both from the registry and from the head's own event,
 * so the two can be compared. The Range helper builds this setup and must be disposed, since it
 * owns the world.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class HeadshotTests
{
    private static readonly AudioClip HeadshotClip = new("Headshot", 0.5f);

    /// <summary>A player and one walker far enough apart that nothing happens by itself, with the counts a game would keep.</summary>
    private sealed class Range : IDisposable
    {
        public readonly ShooterWorld World;
        public readonly FPSPlayer Player;
        public readonly AI Zombie;
        public int Kills, Headshots, RegistryHeadshots;

        public Range(float zombieHitPoints)
        {
            AI? zombie = null;
            // The walker is 200 units away, so it cannot reach the player and spoil the counts.
            World = ShooterWorld.WithPlayer(out Player, scene =>
                zombie = ZombieFactory.Create(scene, new Vector3(0f, 0f, -200f), ZombieKind.Walker, new ShooterSounds { Headshot = HeadshotClip }));
            Zombie = zombie!;
            // Overrides the factory's hit points so that a test decides whether a given hit kills.
            Zombie.GetComponent<CharacterDamage>()!.HitPoints = zombieHitPoints;
            Zombie.Registry!.EntryRemoved += _ => Kills++;
            Zombie.Registry.HeadshotKill += _ => RegistryHeadshots++;
            // Subscribed to the head alone, while the registry counter above listens for the
            // zombie as a whole.
            Head.HeadshotKill += _ => Headshots++;
        }

        public LocationDamage Head => Part("Body/Neck/Head");

        public LocationDamage Part(string path) => Zombie.GameObject.Find(path)!.GetComponent<LocationDamage>()!;

        /// <summary>A hit on the part from a point the given distance in front of it.</summary>
        public void Hit(LocationDamage part, float damage, float distance, bool isPlayer = true, bool isExplosion = false)
        {
            // Distance is faked through the hit's origin point. A shot "from 10" passes a point 10
            // in front of the part, although the player really stands about 200 away.
            var from = part.Transform.Position + new Vector3(0f, 0f, distance);
            part.ApplyDamage(damage, Vector3.Normalize(part.Transform.Position - from), from, Player.Transform, isPlayer, isExplosion);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The headshot rows need a hit on the head, by the player, not by an explosion, from nearer
    /// than 15. The limit is exclusive: 14.9 scores and 15 does not. The fifth condition, that the
    /// hit kills, holds in these rows and is tested separately below.
    /// </summary>
    [Theory]
    [InlineData("Body/Neck/Head", 10f, true, false, 1)]
    [InlineData("Body/Neck/Head", 14.9f, true, false, 1)]
    [InlineData("Body/Neck/Head", 15f, true, false, 0)]
    [InlineData("Body/Neck/Head", 20f, true, false, 0)]
    [InlineData("Body/Neck/Head", 10f, false, true, 0)]
    [InlineData("Body/Neck/Head", 10f, false, false, 0)]
    [InlineData("Body/Torso", 10f, true, false, 0)]
    [InlineData("HipL/Leg", 5f, true, false, 0)]
    public void A_kill_counts_once_and_a_headshot_only_when_all_five_conditions_hold(string part, float distance, bool isPlayer, bool isExplosion, int headshots)
    {
        using var range = new Range(zombieHitPoints: 30f);
        // 100 damage against 30 hit points kills in every row, so only the headshot count varies.
        range.Hit(range.Part(part), 100f, distance, isPlayer, isExplosion);
        Assert.Equal(1, range.Kills);
        Assert.Equal(headshots, range.Headshots);
        Assert.Equal(headshots, range.RegistryHeadshots);
        Assert.Equal(headshots, range.World.Harness.Runtime.Audio.PlayCount(HeadshotClip.Name));
        Assert.Equal(headshots == 1, range.Head.HeadShotState);
    }

    [Fact]
    public void A_head_hit_that_does_not_kill_is_no_headshot_and_the_head_can_still_score_later()
    {
        using var range = new Range(zombieHitPoints: 100f);
        // This first hit leaves the zombie alive and must not mark the head as counted, or the
        // killing hit below could not score.
        range.Hit(range.Head, 10f, 5f);
        Assert.Equal((0, 0), (range.Kills, range.Headshots));
        range.Hit(range.Head, 100f, 5f);
        Assert.Equal((1, 1), (range.Kills, range.Headshots));
    }

    [Fact]
    public void A_second_bullet_into_a_counted_head_adds_nothing()
    {
        using var range = new Range(zombieHitPoints: 30f);
        range.Hit(range.Head, 100f, 10f);
        // The zombie is already dead here, so the same hit must add neither a kill nor a headshot.
        range.Hit(range.Head, 100f, 10f);
        Assert.Equal((1, 1), (range.Kills, range.Headshots));
    }

    [Fact]
    public void Player_hits_are_scaled_by_the_part_and_other_hits_are_not()
    {
        using var range = new Range(zombieHitPoints: 100f);
        var hp = range.Zombie.GetComponent<CharacterDamage>()!;
        range.Hit(range.Head, 10f, 5f);
        // The player's 10 is multiplied for the head; the later hit with isPlayer false takes off
        // exactly 10 from the same part.
        Assert.Equal(100f - 10f * ZombieFactory.HeadMultiplier, hp.HitPoints);
        range.Hit(range.Head, 10f, 5f, isPlayer: false);
        Assert.Equal(100f - 10f * ZombieFactory.HeadMultiplier - 10f, hp.HitPoints);
    }

    [Fact]
    public void A_body_part_without_an_npc_logs_and_drops_the_damage()
    {
        // The part sits on a bare root object, so it finds no NPC to pass damage to. It has to log
        // its name and return without throwing.
        using var world = ShooterWorld.Boot(scene => scene.CreateObject("Stray").AddComponent(new LocationDamage { HeadShot = HeadshotClip }));
        var stray = world.Harness.Get<LocationDamage>("Stray");
        stray.ApplyDamage(50f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Contains(world.Harness.Log.Lines, l => l.Contains("Stray") && l.Contains("dropped"));
    }

    [Fact]
    public void A_headshot_kill_may_start_slow_motion_which_restores_the_time_scale()
    {
        using var range = new Range(zombieHitPoints: 10f);
        // A chance of 1 makes slow motion certain, which keeps the test from depending on luck.
        range.Player.SlowMotionChance = 1f;
        range.Hit(range.Head, 50f, 8f);
        var time = range.World.Harness.Runtime.Time;
        Assert.True(range.Player.IsSlowMotion);
        Assert.Equal(range.Player.SlowMotionTimeScale, time.TimeScale);
        range.World.StepSeconds(range.Player.SlowMotionSeconds + 0.1);
        Assert.False(range.Player.IsSlowMotion);
        Assert.Equal(1f, time.TimeScale);
    }
}

/*
 * Watches zombies hunt, strike, stop and animate in a running scene with a real navigation mesh.
 * Arena creates the player, an 80 unit floor, any extra obstacles and one zombie, then builds the
 * navigation data once everything stands in place. The tests step time and read the zombie's state
 * and position, the player's hit points or the angles of the body parts. Strike timings are taken
 * from the zombie's own wind-up, so they follow a change in its settings.
 */
using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class ZombieAiTests
{
    private static ShooterWorld Arena(out FPSPlayer player, Vector3 zombieAt, out AI zombie, ZombieKind kind = ZombieKind.Walker, Action<Engine.Scenes.Scene>? more = null)
    {
        AI? made = null;
        var world = ShooterWorld.WithPlayer(out player, scene =>
        {
            ShooterWorld.Floor(scene, 80f);
            more?.Invoke(scene);
            made = ZombieFactory.Create(scene, zombieAt, kind);
        });
        // Must come after the scene is built, so that walls added by the test are there to be
        // walked around. The bounds match the 80 unit floor and reach 3 units up, above the 2 unit
        // wall.
        NavigationSystem.For(world.Harness.Runtime).BuildFor(world.Scene, new Bounds(new Vector3(-40f, 0f, -40f), new Vector3(40f, 3f, 40f)));
        zombie = made!;
        return world;
    }

    [Fact]
    public void A_zombie_goes_round_a_wall_to_reach_a_player_who_keeps_moving_and_strikes()
    {
        using var world = Arena(out var player, new Vector3(0f, 0f, -14f), out var zombie, ZombieKind.Runner,
            scene => ShooterWorld.Wall(scene, new Vector3(0f, 1f, -6f), new Vector3(12f, 2f, 0.5f)));
        var input = player.PlayerInput!;
        var wentRound = false;
        var throughWall = false;
        world.Harness.StepUntil(() =>
        {
            // The player strafes back and forth behind the wall.
            input.MoveX = MathF.Sin(world.Harness.Runtime.Time.Seconds * 0.8f) * 0.4f;
            var z = zombie.Transform.Position;
            // True while the zombie crosses the line of the wall. The wall is 12 wide, so beyond 6
            // on either side it is walking round the end, and anything nearer means it went
            // through.
            if (MathF.Abs(z.Z + 6f) < 0.3f)
            {
                if (MathF.Abs(z.X) > 6f) wentRound = true;
                else throughWall = true;
            }
            return player.HitPoints < player.MaximumHitPoints;
        }, 20, "the zombie reaches the player and lands a blow");
        Assert.True(wentRound);
        Assert.False(throughWall);
        // Stepping stops on the first frame with lost hit points, so exactly one blow is expected.
        Assert.Equal(player.MaximumHitPoints - zombie.AttackDamage, player.HitPoints);
    }

    [Fact]
    public void A_strike_lands_only_after_the_wind_up_and_misses_a_player_who_stepped_away()
    {
        using var world = Arena(out var player, new Vector3(0f, 0f, -1.2f), out var zombie);
        // At 1.2 units the player is already within reach, so one frame is enough to begin the
        // attack.
        world.Step();
        Assert.Equal(AiState.Attack, zombie.State);
        // Stops just short of the blow; the further 0.15 s then carries time past the end of the
        // wind-up.
        world.StepSeconds(zombie.AttackWindup - 0.1);
        Assert.Equal(player.MaximumHitPoints, player.HitPoints);
        Assert.InRange(zombie.AttackProgress, 0.5f, 1f);
        world.StepSeconds(0.15);
        Assert.Equal(player.MaximumHitPoints - zombie.AttackDamage, player.HitPoints);

        world.Harness.StepUntil(() => zombie.State == AiState.Attack, 3, "the next wind-up");
        // Moves the player to 7.2 units away after the wind-up has begun, so the blow comes due
        // with nobody in reach.
        player.Teleport(new Vector3(0f, 0f, 6f), 0f);
        world.StepSeconds(zombie.AttackWindup + 0.1);
        Assert.Equal(player.MaximumHitPoints - zombie.AttackDamage, player.HitPoints);
    }

    [Fact]
    public void A_dead_zombie_stops_walking_and_a_dead_player_is_left_alone()
    {
        using var world = Arena(out var player, new Vector3(0f, 0f, -10f), out var zombie);
        // Added while the scene is running, as the zombie that outlives the first and has to react
        // to the player's death.
        var other = ZombieFactory.Create(world.Scene, new Vector3(5f, 0f, -10f), ZombieKind.Walker);
        world.StepSeconds(1);
        zombie.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
        var fallenAt = zombie.Transform.Position;
        world.StepSeconds(1);
        // Only X and Z are compared, because a fallen body may still change height.
        Assert.Equal(fallenAt.X, zombie.Transform.Position.X, 3);
        Assert.Equal(fallenAt.Z, zombie.Transform.Position.Z, 3);

        player.Die();
        // Gives the zombie half a second to come to rest before its place is noted.
        world.StepSeconds(0.5);
        var standsAt = other.Transform.Position;
        world.StepSeconds(1);
        Assert.Equal(AiState.Idle, other.State);
        Assert.True(Vector3.Distance(standsAt, other.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_walking_zombie_swings_its_legs_in_turn_and_a_hit_jolts_its_body_back()
    {
        using var world = Arena(out _, new Vector3(0f, 0f, -20f), out var zombie);
        var legL = zombie.GameObject.Find(ZombieAnimator.HipLeftName)!.Transform;
        var legR = zombie.GameObject.Find(ZombieAnimator.HipRightName)!.Transform;
        var body = zombie.GameObject.Find(ZombieAnimator.BodyName)!.Transform;
        // Lets the walk get going before the leg angles are sampled.
        world.StepSeconds(1.5);
        float forwardL = 0f, backL = 0f, opposite = 0;
        for (var i = 0; i < 90; i++)
        {
            world.Step();
            var l = legL.LocalEulerAngles.X;
            var r = legR.LocalEulerAngles.X;
            // Angles are read as 0 to 360, so a leg swung back to 350 becomes -10 and the two
            // directions can be compared by sign.
            l = l > 180f ? l - 360f : l;
            r = r > 180f ? r - 360f : r;
            forwardL = MathF.Max(forwardL, l);
            backL = MathF.Min(backL, l);
            // Counts frames with the legs on opposite sides; the 5 degree limit leaves out the
            // moments when they pass each other near zero.
            if (MathF.Sign(l) == -MathF.Sign(r) && MathF.Abs(l) > 5f) opposite++;
        }
        Assert.True(forwardL > 10f && backL < -10f, $"left leg swung {backL}..{forwardL}");
        Assert.True(opposite > 30, "the legs swing against each other");

        var hunched = body.LocalEulerAngles.X;
        var torso = zombie.GameObject.Find("Body/Torso")!.GetComponent<LocationDamage>()!;
        // One point of damage is meant to jolt the body without killing, since a death would tip
        // it over instead.
        torso.ApplyDamage(1f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        world.Step();
        var jolted = body.LocalEulerAngles.X;
        jolted = jolted > 180f ? jolted - 360f : jolted;
        // A backward jolt lowers the pitch and may take it below zero, which is why the second
        // reading is made signed first.
        Assert.True(jolted < hunched - 8f, $"body pitched from {hunched} to {jolted}");
    }
}

/*
 * Checks the player's hit points, death, slow motion, walking and looking. The player is created
 * inside the world's boot callback, then tests call it directly or set its input fields and step
 * the world. Events, the runtime's time scale and the audio play counts show the outcome. Input
 * fields keep their value until changed, so a test clears them when a movement should stop.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class FPSPlayerTests
{
    /// <summary>
    /// Play counts are looked up by clip name, so these names must match the strings used in the
    /// assertions.
    /// </summary>
    private static readonly ShooterSounds Sounds = new()
    {
        PlayerHurt = new AudioClip("PlayerHurt", 0.4f),
        PlayerDeath = new AudioClip("PlayerDeath", 1.5f),
        Footstep = new AudioClip("Footstep", 0.15f),
    };

    private static ShooterWorld World(out FPSPlayer player)
    {
        // A lambda cannot assign an out parameter, so the player is caught in a local and handed
        // over once Boot has returned.
        FPSPlayer? made = null;
        var world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            made = PlayerFactory.Create(scene, Vector3.Zero, Sounds);
        });
        player = made!;
        return world;
    }

    [Fact]
    public void Starting_up_sets_normal_speed_and_reports_once_before_the_first_frame()
    {
        var initialized = new List<float>();
        var world = ShooterWorld.Boot(scene =>
        {
            var p = PlayerFactory.Create(scene, Vector3.Zero);
            // Subscribes inside the scene callback because the event is raised during Boot; after
            // it returns, a listener would be too late.
            p.Initialized += x => initialized.Add(x.HitPoints);
        }, null);
        using var _ = world;
        Assert.Equal([100f], initialized);
        Assert.Equal(1f, world.Harness.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Damage_and_healing_report_the_new_hit_points_and_healing_stops_at_full()
    {
        using var world = World(out var player);
        var reported = new List<float>();
        player.HitPointsChanged += (_, hp) => reported.Add(hp);
        player.ApplyDamage(30f);
        player.HealPlayer(10f);
        player.HealPlayer(50f);
        player.ApplyDamage(0f);
        // 100 - 30 = 70, then 80, then 130 is capped at 100. The zero damage reports nothing and
        // plays no hurt sound.
        Assert.Equal([70f, 80f, 100f], reported);
        Assert.Equal(1, world.Harness.Runtime.Audio.PlayCount("PlayerHurt"));
    }

    [Fact]
    public void Falling_below_one_hit_point_kills_ends_slow_motion_stops_the_body_and_reports_once()
    {
        using var world = World(out var player);
        var died = 0;
        player.Died += _ => died++;
        // The player is set walking and put in slow motion first, so that death has a speed to
        // stop and a time scale to restore.
        player.PlayerInput!.MoveY = 1f;
        world.StepSeconds(0.5);
        player.StartSlowMotion();
        // Leaves 100 - 99.5 = 0.5 hit points. That is above zero yet below one, and counts as
        // dead.
        player.ApplyDamage(99.5f);
        Assert.True(player.IsDead);
        Assert.Equal(1, died);
        Assert.False(player.IsSlowMotion);
        Assert.Equal(1f, world.Harness.Runtime.Time.TimeScale);
        Assert.Equal(1, world.Harness.Runtime.Audio.PlayCount("PlayerDeath"));
        Assert.Equal(Vector3.Zero, player.Velocity);

        var at = player.Transform.Position;
        // A dead player ignores both damage and healing, so hit points stay at 0.5 and Died is not
        // raised again.
        player.ApplyDamage(50f);
        player.HealPlayer(50f);
        world.StepSeconds(0.5);
        Assert.Equal(at, player.Transform.Position);
        Assert.Equal(1, died);
        Assert.Equal(0.5f, player.HitPoints, 3);
    }

    [Fact]
    public void A_pause_during_slow_motion_is_not_undone_when_slow_motion_ends()
    {
        using var world = World(out var player);
        player.StartSlowMotion();
        // Stands in for a pause that arrives during slow motion. When slow motion ends, it must
        // leave this 0 alone and not write 1 over it.
        world.Harness.Runtime.Time.TimeScale = 0f;
        world.StepSeconds(player.SlowMotionSeconds + 0.1);
        Assert.False(player.IsSlowMotion);
        Assert.Equal(0f, world.Harness.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Walking_moves_the_player_object_plays_footsteps_and_a_placement_by_the_level_is_kept()
    {
        using var world = World(out var player);
        player.PlayerInput!.MoveY = 1f;
        world.StepSeconds(2);
        Assert.True(player.Transform.Position.Z < -6f);
        Assert.True(world.Harness.Runtime.Audio.PlayCount("Footstep") >= 3);
        player.PlayerInput.MoveY = 0f;

        // Moves the transform from outside, as a level would; the player's own movement must carry
        // on from there and not pull it back.
        player.Transform.Position = new Vector3(30f, 0f, 30f);
        world.StepSeconds(0.5);
        Assert.Equal(30f, player.Transform.Position.X, 2);
        Assert.Equal(30f, player.Transform.Position.Z, 2);
    }

    [Fact]
    public void Looking_turns_the_body_and_tilts_only_the_camera()
    {
        using var world = World(out var player);
        player.PlayerInput!.LookX = 30f;
        player.PlayerInput.LookY = 5f;
        world.Step();
        // Clearing the look input after one frame limits the turn to that frame.
        player.PlayerInput.LookX = player.PlayerInput.LookY = 0f;
        world.Step();
        var body = player.Transform.Forward;
        Assert.True(body.X > 0.9f, $"facing {body}");
        // A level body direction shows that the upward look went to the camera alone.
        Assert.Equal(0f, body.Y, 3);
        Assert.True(player.MainCamera!.Transform.Forward.Y > 0.2f);
    }
}

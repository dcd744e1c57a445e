/*
 * Tests how ZombieChase steers a NavAgent towards the object tagged Player, in small scenes booted
 * through SceneRig. Two tests read the agent's destination directly: it follows the player within
 * one step, and stays null when no player existed at creation. The third adds a wall and ground,
 * builds navigation data for them and lets the zombie walk the whole way round.
 */
using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Tests.Controls;

public class ZombieChaseTests
{
    private static void Chaser(Scene scene, string name, Vector3 at)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        // The agent goes on first, so it is already on the object when ZombieChase is added.
        o.AddComponent<NavAgent>().Speed = 3f;
        o.AddComponent<ZombieChase>();
    }

    /// <summary>
    /// Scenes call this before Chaser, because a chaser created without a player never gets a
    /// target, as the second test shows.
    /// </summary>
    private static void Player(Scene scene, Vector3 at)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
    }

    [Fact]
    public void When_the_player_moves_every_chaser_gets_the_new_position_as_its_destination_that_frame()
    {
        using var harness = SceneRig.Boot(scene =>
        {
            Player(scene, new Vector3(0f, 0f, 10f));
            Chaser(scene, "A", new Vector3(-5f, 0f, 0f));
            Chaser(scene, "B", new Vector3(5f, 0f, 0f));
        });
        var moved = new Vector3(3f, 0f, 12f);
        harness.Find("Player").Transform.Position = moved;
        // A single step must be enough for both agents to take the new position.
        harness.Step();
        Assert.Equal(moved, harness.Get<NavAgent>("A").Destination);
        Assert.Equal(moved, harness.Get<NavAgent>("B").Destination);
    }

    [Fact]
    public void Without_a_player_at_creation_the_agent_has_no_target_and_stays_put_even_if_one_appears_later()
    {
        using var harness = SceneRig.Boot(scene => Chaser(scene, "A", new Vector3(1f, 0f, 2f)));
        harness.StepSeconds(1);
        var late = harness.Scene.CreateObject("Player");
        late.Tag = "Player";
        late.Transform.Position = new Vector3(10f, 0f, 10f);
        // The late player has the right name and tag and gets a full second to be noticed, yet the
        // destination must stay null.
        harness.StepSeconds(1);
        Assert.Null(harness.Get<NavAgent>("A").Destination);
        Assert.Equal(new Vector3(1f, 0f, 2f), harness.Find("A").Transform.Position);
    }

    [Fact]
    public void A_chaser_reaches_a_moving_player_around_a_wall()
    {
        using var harness = SceneRig.Boot(scene =>
        {
            var wall = scene.CreateObject("Wall");
            wall.IsStatic = true;
            wall.Layer = Layers.Environment;
            wall.Transform.Position = new Vector3(0f, 1f, 0f);
            // Centred on the origin, the wall covers x from -5 to 5 and z from -0.5 to 0.5, so it
            // blocks the straight line from the zombie at z 6 to the player at z -6.
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 1f);
            var ground = scene.CreateObject("Ground");
            ground.IsStatic = true;
            ground.Layer = Layers.Environment;
            // The ground is 1 thick, so a centre at -0.5 puts its top at y 0, the height at which
            // both characters start.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            Player(scene, new Vector3(0f, 0f, -6f));
            Chaser(scene, "Zombie", new Vector3(0f, 0f, 6f));
        });
        var nav = NavigationSystem.For(harness.Runtime);
        // The navigation data is built from the booted scene, once wall and ground exist and
        // before the chase is stepped. The bounds cover the 40 by 40 ground, from -20 to 20.
        nav.BuildFor(harness.Scene, new Bounds(new Vector3(-20f, 0f, -20f), new Vector3(20f, 2f, 20f)));
        var player = harness.Find("Player").Transform;
        var zombie = harness.Find("Zombie").Transform;
        var frames = 0;
        harness.StepUntil(() =>
        {
            // The player walks sideways along the far side of the wall at 1 unit per second.
            player.Position = new Vector3(MathF.Min(6f, frames++ / 60f), 0f, -6f);
            return Vector3.Distance(Flat(zombie.Position), Flat(player.Position)) < 1f;
        }, 20, "the zombie reaching the player");
        // The wall's far face is at z -0.5, so a z below -1 puts the zombie on the player's side.
        Assert.True(zombie.Position.Z < -1f, $"the zombie went round the wall to {zombie.Position}");
    }

    /// <summary>
    /// Drops the height, so the distance to the player is measured on the ground plane only.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}

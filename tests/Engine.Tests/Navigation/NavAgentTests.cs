/*
 * Tests how agents plan over a navigation grid and walk it, by stepping a headless runtime and
 * checking positions. Boot puts a floor and a 12 m wall in the scene, lets the test add its
 * agents, then builds the grid once the scene is up. WithNavigation does the same without a grid,
 * for the test in which the navigation system has to make its own. Chase and Stroller are small
 * behaviours that supply a moving target and a pursuer. Limits given in seconds are simulated
 * time.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Tests.Physics;

namespace DeadCount.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// 30 m on a side, so it lies within the 40 m floor and leaves about 9 m of open ground past
    /// each end of the wall.
    /// </summary>
    private static readonly Bounds Area = new(new Vector3(-15f, 0f, -15f), new Vector3(15f, 3f, 15f));

    /// <summary>
    /// Returns the grid with the harness so that a test can check an agent's position against the
    /// cells it was planned on.
    /// </summary>
    private static (GameHarness Harness, NavigationGrid Grid) Boot(Action<Scene> build)
    {
        var harness = WithNavigation(scene =>
        {
            PhysicsScene.Floor(scene);
            // Spans x = -6 to 6 and z = -0.25 to 0.25, so a walk from negative to positive z near
            // x = 0 has to go round an end.
            PhysicsScene.Box(scene, "Wall", new Vector3(0, 1f, 0), new Vector3(12f, 2f, 0.5f));
            build(scene);
        });
        // The grid comes after the boot because it is made from the colliders that the build
        // callback places.
        return (harness, NavigationSystem.For(harness.Runtime).BuildFor(harness.Scene, Area));
    }

    /// <summary>A physics scene in a runtime with the navigation system installed.</summary>
    private static GameHarness WithNavigation(Action<Scene> build) =>
        new GameHarness(new RuntimeOptions { Scenes = [new SceneDefinition("physics", (scene, _) => build(scene))] },
            configure: static r => NavigationSystem.Install(r)).Boot("physics");

    /// <summary>
    /// The position is set before the component is added, so the agent's hooks find the object
    /// already in its place.
    /// </summary>
    private static NavAgent Agent(Scene scene, string name, Vector3 at)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = at;
        return o.AddComponent<NavAgent>();
    }

    [Fact]
    public void An_agent_without_a_destination_stays_where_it_is()
    {
        var (harness, _) = Boot(scene => Agent(scene, "Idle", new Vector3(2f, 0f, -4f)));
        harness.StepSeconds(2);
        var agent = harness.Get<NavAgent>("Idle");
        Assert.Equal(new Vector3(2f, 0f, -4f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // A NaN coordinate must be refused before it is stored: Destination is still null
        // afterwards and a further second of stepping moves nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        harness.StepSeconds(1);
        Assert.Null(agent.Destination);
        Assert.Equal(new Vector3(2f, 0f, -4f), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_walks_around_the_wall_and_stops_at_its_destination_then_halts_when_the_path_is_reset()
    {
        var (harness, grid) = Boot(scene => Agent(scene, "Walker", new Vector3(0f, 0f, -4f)));
        var agent = harness.Get<NavAgent>("Walker");
        agent.SetDestination(new Vector3(1f, 0f, 4f));
        // Counted inside the wait condition, so the walk is sampled as it happens; checking only
        // the end would miss a corner cut through the wall.
        var offGrid = 0;
        harness.StepUntil(() =>
        {
            if (!grid.IsWalkable(agent.Transform.Position)) offGrid++;
            // HasPath is part of the test because an agent that has not been planned yet is also
            // at rest and must not pass for one that has arrived.
            return agent.HasPath && agent.RemainingDistance < 0.1f && agent.Velocity.Length() < 0.05f;
        }, 15, "the walker arriving");
        Assert.Equal(0, offGrid);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 4f), agent.Transform.Position) < 0.1f);
        Assert.True(agent.Velocity.Length() < 0.05f);

        // A second order 8 m further on, cancelled after half a second while the agent is still
        // under way.
        agent.SetDestination(new Vector3(1f, 0f, 12f));
        harness.StepSeconds(0.5);
        agent.ResetPath();
        // One second to come to rest before the position is sampled; the next second then has to
        // leave it exactly unchanged.
        harness.StepSeconds(1);
        var stopped = agent.Transform.Position;
        harness.StepSeconds(1);
        Assert.Equal(stopped, agent.Transform.Position);
        Assert.Null(agent.Destination);
    }

    [Fact]
    public void An_unreachable_destination_takes_the_agent_to_the_nearest_reachable_point()
    {
        var (harness, _) = Boot(scene => Agent(scene, "Walker", new Vector3(0f, 0f, -4f)));
        var agent = harness.Get<NavAgent>("Walker");
        // The middle of the wall: the nearest reachable points are along its south face.
        agent.SetDestination(new Vector3(3f, 0f, 0f));
        harness.StepSeconds(5);
        Assert.True(agent.PathIsPartial);
        var p = agent.Transform.Position;
        // The goal is at x = 3, so the agent should stop level with it. The wall's south face is
        // at z = -0.25, which makes the z range 0.35 to 0.95 m in front of that face.
        Assert.InRange(p.X, 2.4f, 3.6f);
        Assert.InRange(p.Z, -1.2f, -0.6f);
        Assert.True(agent.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void An_agent_reaches_a_target_that_moves_along_the_far_side_of_the_wall()
    {
        var (harness, grid) = Boot(scene =>
        {
            var target = scene.CreateObject("Target");
            target.Transform.LocalPosition = new Vector3(-3f, 0f, 5f);
            target.AddComponent<Stroller>();
            var chaser = Agent(scene, "Chaser", new Vector3(0f, 0f, -5f));
            // The agent halts 1 m short of its target, and the wait below accepts 1.3 m, which
            // leaves 0.3 m of slack.
            chaser.StoppingDistance = 1f;
            chaser.GameObject.AddComponent<Chase>().Target = target.Transform;
        });
        var agent = harness.Get<NavAgent>("Chaser");
        var target = harness.Find("Target").Transform;
        var offGrid = 0;
        harness.StepUntil(() =>
        {
            if (!grid.IsWalkable(agent.Transform.Position)) offGrid++;
            // The target needs 8 s to go from x = -3 to x = 5 at 1 m/s. Asking for both conditions
            // rules out a catch made early in the stroll.
            return target.Position.X >= 5f && Vector3.Distance(agent.Transform.Position, target.Position) < 1.3f;
        }, 20, "the chaser catching up with the strolling target");
        Assert.Equal(0, offGrid);
    }

    [Fact]
    public void Two_agents_sent_to_the_same_spot_end_up_side_by_side_not_on_top_of_each_other()
    {
        var (harness, _) = Boot(scene =>
        {
            // The destinations are given while the scene is still being built, before any frame
            // has run, so the agents must keep them until planning starts.
            Agent(scene, "A", new Vector3(-3f, 0f, -5f)).SetDestination(new Vector3(0f, 0f, -10f));
            Agent(scene, "B", new Vector3(3f, 0f, -5f)).SetDestination(new Vector3(0f, 0f, -10f));
        });
        harness.StepSeconds(8);
        var a = harness.Find("A").Transform.Position;
        var b = harness.Find("B").Transform.Position;
        // Both ask for the same point, so they can only pass by sharing it: at least 0.75 m apart,
        // yet each within 1.2 m of it.
        Assert.True(Vector3.Distance(a, b) >= 0.75f, $"{a} and {b} are too close");
        Assert.True(Vector3.Distance(a, new Vector3(0f, 0f, -10f)) < 1.2f && Vector3.Distance(b, new Vector3(0f, 0f, -10f)) < 1.2f);
    }

    [Fact]
    public void A_crowd_given_destinations_at_once_is_planned_a_few_per_frame_and_all_get_there()
    {
        var (harness, _) = Boot(scene =>
        {
            // Twelve columns 2 m apart and five rows 1.5 m apart: x runs from -12 to 10 and z from
            // -12 to -6, all south of the wall.
            for (var i = 0; i < 60; i++)
                Agent(scene, "Z" + i, new Vector3(-12f + (i % 12) * 2f, 0f, -12f + (i / 12) * 1.5f));
        });
        var system = NavigationSystem.For(harness.Runtime);
        foreach (var agent in system.Agents) agent.SetDestination(new Vector3(0f, 0f, 8f));
        harness.Step();
        // After a single frame exactly the quota has a path. Ten more frames must serve the rest,
        // so the quota has to be 6 or more for 60 agents.
        Assert.Equal(system.MaxPlansPerFrame, system.Agents.Count(a => a.HasPath));
        harness.Step(10);
        Assert.All(system.Agents, a => Assert.True(a.HasPath));
        harness.StepSeconds(20);
        // The wall's north face is at z = 0.25, so this proves each agent got past it. Sixty
        // agents cannot all stand on the goal, so arrival there is not asked for.
        Assert.All(system.Agents, a => Assert.True(a.Transform.Position.Z > 0.5f, $"{a.Name} is still at {a.Transform.Position}"));
    }

    [Fact]
    public void A_scene_without_a_grid_gets_one_from_its_static_colliders_when_an_agent_first_needs_a_path()
    {
        // Calls WithNavigation and not Boot, so nothing builds a grid before the agent's request
        // for a path.
        var harness = WithNavigation(scene =>
        {
            PhysicsScene.Floor(scene);
            PhysicsScene.Box(scene, "Wall", new Vector3(0, 1f, 0), new Vector3(12f, 2f, 0.5f));
            Agent(scene, "Walker", new Vector3(0f, 0f, -4f)).SetDestination(new Vector3(0f, 0f, 4f));
        });
        var agent = harness.Get<NavAgent>("Walker");
        harness.StepUntil(() => Vector3.Distance(agent.Transform.Position, new Vector3(0f, 0f, 4f)) < 0.2f, 15, "the walker getting round the wall");
        var grid = NavigationSystem.For(harness.Runtime).GridFor(harness.Scene);
        Assert.NotNull(grid);
        // The origin is inside the wall, so a blocked cell there shows that the automatic grid
        // took in the colliders and is not just open ground.
        Assert.False(grid.IsWalkable(Vector3.Zero));
        Assert.Contains(harness.Log.Lines, l => l.StartsWith("navigation: no grid was built for physics"));
    }

    private sealed class Chase : Behaviour, IFrameUpdate
    {
        public Transform? Target;

        public void OnUpdate()
        {
            // Sets the destination anew on every update, so the agent has to make headway although
            // its goal keeps changing. The object must carry a NavAgent as well; without a Target
            // nothing is ordered.
            if (Target is not null) GetComponent<NavAgent>()!.SetDestination(Target.Position);
        }
    }

    /// <summary>Walks east at 1 m/s along the far side of the wall and stops at x = 5.</summary>
    private sealed class Stroller : Behaviour, IFrameUpdate
    {
        public void OnUpdate()
        {
            var p = Transform.Position;
            // The clamp lands on exactly 5, which the chase test relies on when it waits for x >=
            // 5.
            if (p.X < 5f) Transform.Position = p with { X = MathF.Min(5f, p.X + Time.DeltaTime) };
        }
    }
}

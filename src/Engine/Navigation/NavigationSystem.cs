using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Navigation;

/// <summary>
/// Plans and moves every navigation agent once per frame. Each scene has its own grid: the game builds it with
/// BuildFor once the level's environment is switched on (and again if the environment changes); a scene
/// without one gets a grid built from its static colliders the first time an agent there needs a path.
/// Re-plans are spread out: an agent re-plans when its destination has moved more than ReplanDistance (unless
/// it can see the new destination from the end of its path) or every ReplanInterval from its own phase, and
/// at most MaxPlansPerFrame searches run in one frame, taken in turn.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavAgent> _agents = new();
    private readonly Dictionary<Scene, NavigationGrid> _grids = new();
    private readonly List<Scene> _gone = new();
    private readonly AgentMotion _motion = new();
    private int _planCursor;
    private int _joined;

    /// <summary>Seconds between routine re-plans of one agent.</summary>
    public float ReplanInterval { get; set; } = 1f;

    /// <summary>How far the destination may move before the path is planned again.</summary>
    public float ReplanDistance { get; set; } = 0.5f;

    public int MaxPlansPerFrame { get; set; } = 12;

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>The runtime's navigation system.</summary>
    public static NavigationSystem For(GameRuntime runtime) =>
        runtime.GetSystem<NavigationSystem>() ?? throw new InvalidOperationException("The navigation system was never installed: whoever builds the runtime installs it");

    /// <summary>Adds the navigation system to a runtime's frame systems; once per runtime.</summary>
    public static NavigationSystem Install(GameRuntime runtime)
    {
        if (runtime.GetSystem<NavigationSystem>() is not null) throw new InvalidOperationException("The navigation system is installed already");
        var system = new NavigationSystem();
        runtime.AddSystem(system);
        return system;
    }

    /// <summary>Builds the scene's grid from its static solid colliders on the mask's layers; the ground is the area's bottom.</summary>
    public NavigationGrid BuildFor(Scene scene, Bounds area, float cellSize = 0.5f, float agentRadius = 0.4f, int layerMask = Layers.NavigationObstacles)
    {
        var grid = NavigationGrid.Build(scene, area, cellSize, agentRadius, layerMask);
        SetGrid(scene, grid);
        return grid;
    }

    public void SetGrid(Scene scene, NavigationGrid? grid)
    {
        if (grid is null) _grids.Remove(scene);
        else _grids[scene] = grid;
        foreach (var agent in _agents)
            if (agent.Scene == scene) agent.Planned = false;
    }

    public NavigationGrid? GridFor(Scene scene) => _grids.GetValueOrDefault(scene);

    public void Tick(GameRuntime runtime)
    {
        ForgetUnloadedScenes();
        var dt = runtime.Time.DeltaTime;
        if (dt <= 0f || _agents.Count == 0) return;
        foreach (var agent in _agents) agent.ReplanTimer -= dt;
        Plan(runtime);
        _motion.Step(_agents, this, dt);
    }

    internal void Add(NavAgent agent)
    {
        if (agent.System is not null) return;
        agent.System = this;
        agent.Slot = _agents.Count;
        _agents.Add(agent);
        // Golden-ratio phases keep routine re-plans of a crowd spread over the interval.
        agent.ReplanTimer = ReplanInterval * ((_joined++ * 0.618034f) % 1f);
        agent.Planned = false;
    }

    internal void Remove(NavAgent agent)
    {
        if (agent.System != this) return;
        var last = _agents[^1];
        _agents[agent.Slot] = last;
        last.Slot = agent.Slot;
        _agents.RemoveAt(_agents.Count - 1);
        agent.System = null;
        agent.Slot = -1;
    }

    private void Plan(GameRuntime runtime)
    {
        var budget = MaxPlansPerFrame;
        var count = _agents.Count;
        if (_planCursor >= count) _planCursor = 0;
        for (var k = 0; k < count && budget > 0; k++)
        {
            var agent = _agents[(_planCursor + k) % count];
            if (!NeedsPlan(agent)) continue;
            var grid = GridFor(agent.Scene) ?? AutoGrid(runtime, agent);
            var destination = agent.Destination!.Value;
            agent.Corner = 0;
            if (grid is null)
            {
                agent.Corners.Clear();
                agent.Corners.Add(destination);
                agent.PathIsPartial = false;
            }
            else agent.PathIsPartial = !grid.FindPath(agent.Transform.Position, destination, agent.Corners);
            agent.Planned = true;
            agent.PlannedFor = destination;
            agent.ReplanTimer = ReplanInterval;
            budget--;
            if (budget == 0) _planCursor = (_planCursor + k + 1) % count;
        }
    }

    private bool NeedsPlan(NavAgent agent)
    {
        if (agent.Destination is not { } destination) return false;
        if (!agent.Planned || agent.ReplanTimer <= 0f || agent.Corners.Count == 0) return true;
        var moved = Vector3.DistanceSquared(destination, agent.PlannedFor);
        // Small moves wait until they add up; the end of the path lags the destination by a hand's breadth at most.
        var nudge = ReplanDistance * 0.25f;
        if (moved < nudge * nudge) return false;
        // A destination still in plain view of the path's last leg only moves the end of the path.
        var grid = GridFor(agent.Scene);
        var last = agent.Corners.Count - 1;
        var legStart = last > agent.Corner ? agent.Corners[last - 1] : agent.Transform.Position;
        if (!agent.PathIsPartial && (grid is null || (grid.IsWalkable(destination) && grid.HasLineOfSight(legStart, destination))))
        {
            agent.Corners[last] = grid is null ? destination : destination with { Y = grid.GroundY };
            agent.PlannedFor = destination;
            return false;
        }
        return moved > ReplanDistance * ReplanDistance;
    }

    private NavigationGrid? AutoGrid(GameRuntime runtime, NavAgent agent)
    {
        var solids = NavigationGridBuilder.StaticSolids(agent.Scene, Layers.NavigationObstacles);
        if (solids.Count == 0) return null;
        var area = solids[0].WorldBounds;
        foreach (var c in solids) area = area.Encapsulate(c.WorldBounds);
        var ground = agent.Transform.Position.Y;
        area = new Bounds(new Vector3(area.Min.X - 1f, ground, area.Min.Z - 1f), new Vector3(area.Max.X + 1f, MathF.Max(area.Max.Y, ground + 2f), area.Max.Z + 1f));
        var grid = NavigationGrid.Build(solids, area);
        _grids[agent.Scene] = grid;
        runtime.Log.Write($"navigation: no grid was built for {agent.Scene.Name}; built one from its {solids.Count} static colliders at ground height {ground}");
        return grid;
    }

    private void ForgetUnloadedScenes()
    {
        if (_grids.Count == 0) return;
        foreach (var scene in _grids.Keys)
            if (!scene.IsLive) _gone.Add(scene);
        foreach (var scene in _gone) _grids.Remove(scene);
        _gone.Clear();
    }
}

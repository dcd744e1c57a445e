using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Game.Content.Environments;

namespace DeadCount.Game.Level;

/// <summary>
/// Once the level is set up, builds the zombies' navigation grid over the environment the player starts in
/// and gives the scene that environment's mood.
/// </summary>
public sealed class LevelNavigation : Behaviour
{
    public GameObject? Player { get; init; }
    public GameObject?[] Environments { get; init; } = [];

    /// <summary>The environment the level is played in, once set up.</summary>
    public EnvironmentArea? Current { get; private set; }

    // Runs after the level controller's own setup on the same object, which placed the player.
    protected override void OnStart()
    {
        if (Player is null) return;
        var at = Player.Transform.Position;
        foreach (var e in Environments)
        {
            if (e is not { ActiveInHierarchy: true } || e.GetComponent<EnvironmentArea>() is not { } area || !area.Contains(at)) continue;
            Current = area;
            area.ApplyMood();
            NavigationSystem.For(Runtime).BuildFor(Scene, area.Area);
            return;
        }
    }
}

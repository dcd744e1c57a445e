using DeadCount.Engine.Objects;
using DeadCount.Game.Level;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// What the level controller is wired to in the world: the environments, the twenty start-point slots, the
/// twenty zombie groups (inactive until their level's briefing is confirmed) and the level-end zones.
/// </summary>
public sealed class LevelContent
{
    /// <summary>Town, farm and yard; an environment the level does not use is not built (null).</summary>
    public required GameObject?[] Environments { get; init; }
    /// <summary>By level number less one; levels not built are null.</summary>
    public required GameObject?[] StartPoints { get; init; }
    public required GameObject?[] Groups { get; init; }
    public IReadOnlyList<LevelComplete> Zones { get; init; } = [];
}

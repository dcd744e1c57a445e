using DeadCount.Engine.Objects;
using DeadCount.Game.Level;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// What the level controller is wired to in the world: the three environments, the twenty start points, the
/// twenty zombie groups (inactive until their level's briefing is confirmed) and the level-end zones.
/// </summary>
public sealed class LevelContent
{
    public required GameObject[] Environments { get; init; }
    public required GameObject[] StartPoints { get; init; }
    public required GameObject[] Groups { get; init; }
    public IReadOnlyList<LevelComplete> Zones { get; init; } = [];
}

using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>"Levels": the level the gameplay scene plays when it next starts.</summary>
public sealed class LevelCursor(SaveStore store, SavedRanges ranges)
{
    public int Current => ranges.Read(Keys.Levels);

    public void Select(int level) => store.SetInt(Keys.Levels, level);

    public void Advance() => Select(unchecked(Current + 1));
}

using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>
/// Which levels are open: "Unlock" is the level completed most recently (it goes down on a replay),
/// "UnlockStatus" the ratchet that only ever rises to it; levels 1 to the ratchet + 1 are open.
/// </summary>
public sealed class Unlocks(SaveStore store, SavedRanges ranges)
{
    public int LastCompleted => ranges.Read(Keys.Unlock);

    public int Highest => ranges.Read(Keys.UnlockStatus);

    /// <summary>Whether the player has ever finished a level.</summary>
    public bool AnyCompleted => LastCompleted > 0 || Highest > 0;

    public void RecordCompleted(int level) => store.SetInt(Keys.Unlock, level);

    /// <summary>Raises the ratchet to the last completed level, never lowers it, and gives the ratchet.</summary>
    public int Ratchet()
    {
        var last = LastCompleted;
        if (Highest < last) store.SetInt(Keys.UnlockStatus, last);
        return Highest;
    }

    /// <summary>Sets the ratchet outright, for tools that show a player further on.</summary>
    public void OpenUpTo(int level) => store.SetInt(Keys.UnlockStatus, level);
}

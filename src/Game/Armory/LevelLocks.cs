using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Armory;

/// <summary>
/// The level select's lock overlays: raises the "UnlockStatus" ratchet to the last completed level and hides the
/// overlays of every open level. Entry i of <see cref="Locks"/> covers level i + 2; level 1 is always open.
/// </summary>
public sealed class LevelLocks : Behaviour
{
    public List<GameObject> Locks { get; } = new();

    protected override void OnStart()
    {
        var open = PlayerProgress.Of(Runtime).Unlocks.Ratchet();
        for (var i = 0; i <= open - 1 && i < Locks.Count; i++)
            Locks[i].SetActive(false);
    }
}

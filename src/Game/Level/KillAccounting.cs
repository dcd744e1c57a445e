using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The game's side of the NPC registry: one kill per entry removed (a death reported twice counts once) and
/// one headshot per headshot kill, into the level counters; the counter text follows at once.
/// </summary>
public sealed class KillAccounting(KillCounterText counter) : Behaviour
{
    protected override void OnCreated()
    {
        if (GetComponent<NPCRegistry>() is not { } registry) return;
        registry.EntryRemoved += OnEntryRemoved;
        registry.HeadshotKill += OnHeadshotKill;
    }

    private void OnEntryRemoved(AI npc)
    {
        var counters = GameServices.Of(Runtime).Counters;
        counters.DeathCount++;
        counter.Show(counters);
    }

    private void OnHeadshotKill(LocationDamage part)
    {
        var counters = GameServices.Of(Runtime).Counters;
        counters.HeadShots++;
        // The kill marker that follows this death shows its headshot variant.
        counters.IsHeadshot = true;
    }
}

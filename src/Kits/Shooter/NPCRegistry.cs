using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The live NPCs of a scene. An NPC registers when it is activated and is taken out when it dies; every entry
/// taken out is reported once, so a death reported twice is only counted once.
/// </summary>
public sealed class NPCRegistry : Behaviour
{
    public const string ObjectName = "NPCRegistry";

    public List<AI> Npcs { get; } = new();

    /// <summary>Raised once per entry removed by <see cref="UnregisterNPC"/>.</summary>
    public event Action<AI>? EntryRemoved;

    /// <summary>Raised when a body part of a registered NPC scores a headshot kill.</summary>
    public event Action<LocationDamage>? HeadshotKill;

    /// <summary>The registry on a root object of the scene; one is made the first time an NPC asks.</summary>
    public static NPCRegistry For(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (!root.IsDestroyed && root.GetComponent<NPCRegistry>() is { } found) return found;
        return scene.CreateObject(ObjectName).AddComponent<NPCRegistry>();
    }

    /// <summary>Adds a live NPC; one already listed is not added again.</summary>
    public void Register(AI npc)
    {
        if (!Npcs.Contains(npc)) Npcs.Add(npc);
    }

    /// <summary>Removes every entry equal to the NPC, scanning by index, and reports each one removed.</summary>
    public void UnregisterNPC(AI npc)
    {
        for (var i = 0; i < Npcs.Count; i++)
        {
            if (Npcs[i] != npc) continue;
            Npcs.RemoveAt(i);
            i--;
            EntryRemoved?.Invoke(npc);
        }
    }

    /// <summary>Drops an NPC that went away without dying (its object destroyed); nothing is reported.</summary>
    internal void Forget(AI npc) => Npcs.Remove(npc);

    internal void ReportHeadshotKill(LocationDamage part) => HeadshotKill?.Invoke(part);
}

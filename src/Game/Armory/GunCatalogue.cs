
namespace DeadCount.Game.Armory;

/// <summary>The guns of the shop and the loadout, in shop carousel order, as the arsenal defines them.</summary>
public static class GunCatalogue
{
    public static readonly IReadOnlyList<Gun> All = [.. Arsenal.All.OfType<Gun>().OrderBy(g => g.Position)];

    public static int Count => All.Count;

    /// <summary>The gun a new player owns and holds.</summary>
    public static Gun Starter => All[0];

    /// <summary>The gun held in a kit slot, if the catalogue has one.</summary>
    public static Gun? InSlot(int slot)
    {
        foreach (var gun in All)
            if (gun.Slot == slot) return gun;
        return null;
    }
}

using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// A gun of the shop and the loadout: its weapon definition, with its shop carousel position, price, the shop's
/// description and the loadout highlight image that marks it. The shop shows the name in capitals.
/// </summary>
public sealed record Gun : WeaponDefinition
{
    public Gun(WeaponDefinition weapon, int position, int price, string description, int highlight) : base(weapon)
    {
        Position = position;
        Price = price;
        Description = description;
        Highlight = highlight;
    }

    public int Position { get; }
    public int Price { get; }
    public string Description { get; }
    public int Highlight { get; }

    /// <summary>The saved key of its ownership flag.</summary>
    public string StoreKey => Keys.Gun(Position);

    public string ShopName => Name.ToUpperInvariant();
}

namespace DeadCount.Game.Armory;

/// <summary>
/// One gun of the shop and the loadout: the name shown, the kit's weapon slot it is held in, its price, the
/// saved key of its ownership flag, the shop's description and the loadout highlight image that marks it.
/// </summary>
public sealed record Gun(int Position, string Name, int Slot, int Price, string StoreKey, string Description, int Highlight);

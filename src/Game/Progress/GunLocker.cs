using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>The guns owned, by shop position ("Gun0" to "Gun4"), and the weapon slot held at the next level's start ("EquipeItem").</summary>
public sealed class GunLocker(SaveStore store)
{
    public bool Owns(int position) => store.GetInt(Keys.Gun(position)) >= 1;

    /// <summary>True when the save says outright that the gun is not owned (an absent flag says nothing).</summary>
    public bool Disowned(int position) => store.HasKey(Keys.Gun(position)) && !Owns(position);

    public void Grant(int position) => store.SetInt(Keys.Gun(position), 1);

    public void SetOwned(int position, bool owned) => store.SetInt(Keys.Gun(position), owned ? 1 : 0);

    public int EquippedSlot => store.GetInt(Keys.EquipeItem);

    /// <summary>Whether a weapon slot was ever chosen.</summary>
    public bool HasEquipped => store.HasKey(Keys.EquipeItem);

    public void Equip(int slot) => store.SetInt(Keys.EquipeItem, slot);
}

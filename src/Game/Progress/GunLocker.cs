using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>The guns owned, by shop position ("Gun0" to "Gun4"), and the weapon slot held at the next level's start ("EquipeItem").</summary>
public sealed class GunLocker(SaveStore store)
{
    public bool Owns(int position) => store.GetInt(Keys.Gun(position)) >= 1;

    public void Grant(int position) => store.SetInt(Keys.Gun(position), 1);

    public void SetOwned(int position, bool owned) => store.SetInt(Keys.Gun(position), owned ? 1 : 0);

    public int EquippedSlot => store.GetInt(Keys.EquipeItem);

    public void Equip(int slot) => store.SetInt(Keys.EquipeItem, slot);
}

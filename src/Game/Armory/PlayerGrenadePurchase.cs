using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Armory;

/// <summary>The in-play grenade purchase of the player controller: the player's buy button, with a message.</summary>
public sealed class PlayerGrenadePurchase : Behaviour
{
    public const int Price = 20;
    public const string NotEnoughCoins = "Not enough coins";
    public const string Purchased = "Purchased";

    private LoadoutInPlay? _loadout;

    protected override void OnCreated() => _loadout = GetComponent<LoadoutInPlay>();

    /// <summary>Buys one grenade for 20 coins and says so in the message; with fewer coins nothing changes but the message.</summary>
    public void BuyGrenade(UiText? message)
    {
        var grenade = _loadout?.GrenadeWeapon;
        var progress = PlayerProgress.Of(Runtime);
        if (!progress.Grenades.HasRoom || grenade is { Ammo: int.MaxValue }) return;
        if (!progress.Coins.TrySpend(Price))
        {
            Say(message, Color.Red, NotEnoughCoins);
            return;
        }
        progress.Grenades.Add();
        if (grenade is not null)
        {
            grenade.AddGrenades(progress.Grenades.Count - grenade.Ammo);
            _loadout!.ShowGrenades(grenade.Ammo);
        }
        Say(message, Color.White, Purchased);
    }

    private static void Say(UiText? message, Color colour, string text)
    {
        if (message is null) return;
        message.GameObject.SetActive(true);
        message.Color = colour;
        message.Text = text;
    }
}

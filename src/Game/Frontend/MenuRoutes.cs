using DeadCount.Engine.Objects;
using DeadCount.Game.Armory;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Remembers where the shop and the level select were opened from, so that going back (Escape, pad B, or
/// their back buttons) returns there: the shop to the loadout or the weapon panel, the level select to the
/// loadout or the shop. A screen counts as opened from the one shown before it when it lies deeper in the
/// menu (menu, weapons, loadout, shop, level select), so coming back never overwrites the way in.
/// </summary>
public sealed class MenuRoutes : Behaviour, ILateUpdate
{
    public GameObject? MainMenu { get; init; }
    public GameObject? Weapons { get; init; }
    public GameObject? Loadout { get; init; }
    public GameObject? Shop { get; init; }
    public GameObject? LevelSelect { get; init; }
    public GameObject? GunDisplay { get; init; }
    public GunSelection? Selection { get; init; }

    private readonly Dictionary<GameObject, GameObject> _cameFrom = new();
    private GameObject? _current;

    /// <summary>The screen a screen was last opened from, or null.</summary>
    public GameObject? CameFrom(GameObject screen)
    {
        Track();
        return _cameFrom.GetValueOrDefault(screen);
    }

    /// <summary>Back from the shop: to the loadout it was opened from, or (the shop's own back) to the weapon panel.</summary>
    public void ShopBack()
    {
        if (Shop is not null && Loadout is not null && CameFrom(Shop) == Loadout)
        {
            Shop.SetActive(false);
            GunDisplay?.SetActive(false);
            Loadout.SetActive(true);
            return;
        }
        Selection?.Back();
    }

    /// <summary>Back from the level select: to the loadout it was opened from, or (its own back) to the shop with its gun display.</summary>
    public void LevelSelectBack()
    {
        if (LevelSelect is not null && Loadout is not null && CameFrom(LevelSelect) == Loadout)
        {
            LevelSelect.SetActive(false);
            Loadout.SetActive(true);
            return;
        }
        Selection?.BackFromLevels();
        GunDisplay?.SetActive(true);
    }

    public void OnLateUpdate() => Track();

    private void Track()
    {
        var now = Current();
        if (now == _current) return;
        if (now is not null && _current is not null && Depth(now) > Depth(_current)) _cameFrom[now] = _current;
        _current = now;
    }

    private GameObject? Current()
    {
        if (LevelSelect is { ActiveInHierarchy: true }) return LevelSelect;
        if (Shop is { ActiveInHierarchy: true }) return Shop;
        if (Loadout is { ActiveInHierarchy: true }) return Loadout;
        if (Weapons is { ActiveInHierarchy: true }) return Weapons;
        return MainMenu is { ActiveInHierarchy: true } ? MainMenu : null;
    }

    private int Depth(GameObject screen) =>
        screen == LevelSelect ? 4 : screen == Shop ? 3 : screen == Loadout ? 2 : screen == Weapons ? 1 : 0;
}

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
    public GameObject? mainMenu, weapons, loadout, shop, levelSelect;
    public GameObject? gunDisplay;
    public GunSelection? selection;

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
        if (shop is not null && loadout is not null && CameFrom(shop) == loadout)
        {
            shop.SetActive(false);
            gunDisplay?.SetActive(false);
            loadout.SetActive(true);
            return;
        }
        selection?.back();
    }

    /// <summary>Back from the level select: to the loadout it was opened from, or (its own back) to the shop with its gun display.</summary>
    public void LevelSelectBack()
    {
        if (levelSelect is not null && loadout is not null && CameFrom(levelSelect) == loadout)
        {
            levelSelect.SetActive(false);
            loadout.SetActive(true);
            return;
        }
        selection?.Level_Back();
        gunDisplay?.SetActive(true);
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
        if (levelSelect is { ActiveInHierarchy: true }) return levelSelect;
        if (shop is { ActiveInHierarchy: true }) return shop;
        if (loadout is { ActiveInHierarchy: true }) return loadout;
        if (weapons is { ActiveInHierarchy: true }) return weapons;
        return mainMenu is { ActiveInHierarchy: true } ? mainMenu : null;
    }

    private int Depth(GameObject screen) =>
        screen == levelSelect ? 4 : screen == shop ? 3 : screen == loadout ? 2 : screen == weapons ? 1 : 0;
}

using DeadCount.Engine.Platform;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The menu's settings: the two store pages and the developer switches (off unless set, e.g.
/// --assign-coins-on-start or DEADCOUNT_DEL_PREFS_ON_START=1).
/// </summary>
public static class MenuSettings
{
    public const string DefaultRateUrl = "https://store.deadcount.example/app/deadcount";
    public const string DefaultMoreUrl = "https://store.deadcount.example/developer/deadcount-studio";

    public static void Apply(Settings settings, MainMenuController c)
    {
        c.RateUrl = settings.Get(GameFlags.RateUrl);
        c.MoreUrl = settings.Get(GameFlags.MoreUrl);
        c.AssignCoinsOnStart = settings.Get(GameFlags.AssignCoinsOnStart);
        c.DelPrefsOnStart = settings.Get(GameFlags.DelPrefsOnStart);
    }
}

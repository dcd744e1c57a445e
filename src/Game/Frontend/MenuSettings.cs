using DeadCount.Engine.Platform;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The menu's settings: the two store pages and the developer switches (off unless set, e.g.
/// --assign-coins-on-start or DEADCOUNT_DEL_PREFS_ON_START=1).
/// </summary>
public static class MenuSettings
{
    public const string RateUrl = "rate-url";
    public const string MoreUrl = "more-url";
    public const string AssignCoinsOnStart = "assign-coins-on-start";
    public const string DelPrefsOnStart = "del-prefs-on-start";

    public const string DefaultRateUrl = "https://store.deadcount.example/app/deadcount";
    public const string DefaultMoreUrl = "https://store.deadcount.example/developer/deadcount-studio";

    public static void Apply(Settings settings, MainMenuController c)
    {
        c.RateUrl = settings.Get(RateUrl, DefaultRateUrl);
        c.MoreUrl = settings.Get(MoreUrl, DefaultMoreUrl);
        c.AssignCoinsOnStart = settings.GetBool(AssignCoinsOnStart, false);
        c.DelPrefsOnStart = settings.GetBool(DelPrefsOnStart, false);
    }
}

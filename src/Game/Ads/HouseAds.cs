using DeadCount.Game.Preferences;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Ads;

/// <summary>The player's house ads setting is the ad service's hide-ads switch (a configuration that hides them wins).</summary>
public static class HouseAds
{
    public static void Follow(AdPlatform ads, GameSettings settings)
    {
        var hiddenByConfig = ads.Config.HideAds;
        ads.HideAds = hiddenByConfig || !settings.Game.HouseAds;
        settings.Changed += s =>
        {
            var hide = hiddenByConfig || !s.Game.HouseAds;
            if (hide != ads.HideAds) ads.HideAds = hide;
        };
    }
}

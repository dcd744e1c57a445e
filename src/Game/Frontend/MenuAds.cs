using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The menu scene's ad requests, in one place: fire-and-forget calls to the ad service with the consent flag
/// and the placement index (0 in the menu scene).
/// </summary>
internal static class MenuAds
{
    public static void Interstitial(Behaviour caller, bool consent, int placement)
    {
    }

    public static void RewardedVideo(Behaviour caller, bool consent, int placement)
    {
    }

    public static void Banner(Behaviour caller, bool consent, int placement)
    {
    }
}

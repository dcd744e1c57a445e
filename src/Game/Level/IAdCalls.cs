namespace DeadCount.Game.Level;

/// <summary>The ad requests level play makes. Fire and forget: nothing waits for an ad or reads a result.</summary>
// Operation names follow the ad service the game calls.
public interface IAdCalls
{
    void initialize(bool consent);

    void ShowInterstitial(int placement);

    void ShowBanner(int placement);

    void HideBanner();
}

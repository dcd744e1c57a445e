using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Ads;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The game's addition to the player's death: 0.5 s later the failure panel shows, the touch controls go,
/// an interstitial is asked for and the game pauses and falls silent.
/// </summary>
public sealed class PlayerDeathStep : Behaviour
{
    public const float PanelDelay = 0.5f;

    public GameObject? FailPanel { get; init; }
    public GameObject? TcxCanvas { get; init; }
    public GameObject? TcxPanel { get; init; }

    // The consent flag of this step is never set.
    private readonly bool True = false;

    protected override void OnCreated()
    {
        if (GetComponent<FPSPlayer>() is { } player) player.Died += _ => StartRoutine(FailLater());
    }

    private IEnumerator<Wait> FailLater()
    {
        yield return Wait.Seconds(PanelDelay);
        FailPanel?.SetActive(true);
        TcxCanvas?.SetActive(false);
        TcxPanel?.SetActive(false);
        // The pointer is needed for the panel's buttons.
        Input.CursorLocked = false;
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
        Time.TimeScale = 0f;
        Audio.ListenerVolume = 0f;
    }
}

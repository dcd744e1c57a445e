using System.Globalization;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Ads;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Ends a level in success when the kill count meets its threshold: records the level, credits the coins at
/// once and, 3 s later, shows the completion panel, pauses and asks for an interstitial.
/// </summary>
public sealed class WinCondition : Behaviour, IFrameUpdate
{
    public const float PanelDelay = 3f;

    public GameObject? CompletePanel { get; init; }
    public UiText? HeadShot { get; init; }
    public UiText? Deathcount { get; init; }
    public UiText? GrandTotalText { get; init; }
    public int MissionCoins;
    public bool Check = true;
    public bool True;

    /// <summary>The panel's next-level button: withheld after the last level, which has no level after it.</summary>
    public GameObject? NextButton { get; init; }

    /// <summary>Raised on the frame the kill target is met, after the coins were credited.</summary>
    public event Action? Completed;

    private int _level;
    private AudioSource? _sound;

    private LevelCounters Counters => GameServices.Of(Runtime).Counters;

    /// <summary>The level controller beside it, which takes the play interface away on completion.</summary>
    public LevelController? Controller => GetComponent<LevelController>();

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    protected override void OnCreated() => _sound = GetComponent<AudioSource>();

    /// <summary>The threshold test; runs while paused too.</summary>
    public void OnUpdate()
    {
        if (!Check) return;
        var counters = Counters;
        if (PlayableLevels.Find(Runtime, counters.LevelNumber) is not { } row || counters.DeathCount < row.KillThreshold) return;
        Complete();
        Controller?.CompleteBriefing();
        DisplayTotal();
        Check = false;
        Completed?.Invoke();
    }

    /// <summary>Completion sound, "Unlock" for the stored level, and the panel step.</summary>
    public void Complete()
    {
        _sound?.Play();
        _level = PlayableLevels.Current(Runtime);
        if (LevelTable.IsLevel(_level)) Progress.Unlocks.RecordCompleted(_level);
        StartRoutine(ShowPanelLater());
    }

    /// <summary>Score texts and the coin credit, 3 s before the panel shows.</summary>
    public void DisplayTotal()
    {
        var counters = Counters;
        var progress = Progress;
        // A custom level pays nothing: coins come from the twenty levels only.
        var pays = !Data.CustomLevelNumbers.IsCustom(counters.LevelNumber);
        var total = pays ? Wallet.Saturate(LevelTable.WinCoins(counters.DeathCount, counters.HeadShots, progress.MissionBonus, MissionCoins)) : 0;
        if (Deathcount is not null) Deathcount.Text = (pays ? LevelTable.CoinsPerKill * counters.DeathCount : 0).ToString(CultureInfo.InvariantCulture);
        if (HeadShot is not null) HeadShot.Text = (pays ? LevelTable.CoinsPerHeadshot * counters.HeadShots : 0).ToString(CultureInfo.InvariantCulture);
        if (GrandTotalText is not null) GrandTotalText.Text = string.Format(CultureInfo.CurrentCulture, "{0:n0}", total);
        progress.Coins.Credit(total);
    }

    private IEnumerator<Wait> ShowPanelLater()
    {
        Log.Write("TERI MANN KI ANKHA FALSE HO ");
        yield return Wait.Seconds(PanelDelay);
        NextButton?.SetActive(_level < LevelTable.Last);
        CompletePanel?.SetActive(true);
        if (!Data.CustomLevelNumbers.IsCustom(_level))
        {
            MissionCoins = LevelTable.MissionBonus;
            Progress.SetMissionBonus(LevelTable.MissionBonus);
        }
        Time.TimeScale = 0f;
        Audio.ListenerVolume = 1f;
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
    }
}

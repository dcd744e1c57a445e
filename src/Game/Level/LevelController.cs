using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Ads;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.PlayScreen;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The level controller: sets the level up from the stored level number, counts the time down, shows the
/// counter, coins and timer, releases the zombies when the briefing is confirmed and handles the in-play
/// buttons (pause, resume, health kit, next, restart, home).
/// </summary>
// Field names are the scene's settings as the rest of the game speaks them, odd spellings included.
public sealed class LevelController(KillCounterText kills) : Behaviour, IFrameUpdate
{
    public const float HealthKitLimit = 75f;
    public const float HealedHitPoints = 100f;

    // The scene's parts, handed over when the scene is put together.
    public GameObject? Skull { get; init; }
    public GameObject?[] HiddenDuringBriefing { get; init; } = [];
    public AsynLoadingScreen? Loading { get; init; }
    public GameObject? HeadShotSkullAnimationImage { get; init; }
    public NPCRegistry? NpcCount { get; init; }
    public GameObject? InstructionPanel { get; init; }
    public GameObject? FailPanel { get; init; }
    public GameObject? PauseButton { get; init; }
    public GameObject? PausePanel { get; init; }
    public GameObject? EnemyCount { get; init; }
    public GameObject? CrossHair { get; init; }
    public GameObject? HitMark { get; init; }
    public GameObject? GrenadeAmmo { get; init; }
    public GameObject? MiniMap { get; init; }
    public GameObject? TcxCanvas { get; init; }
    public GameObject? TcxPanel { get; init; }
    public GameObject? Player { get; init; }
    public GameObject?[] L { get; init; } = new GameObject?[LevelSlots.Count];
    public GameObject? Environment1 { get; init; }
    public GameObject? Environment2 { get; init; }
    public GameObject? Environment3 { get; init; }
    public GameObject?[] RL { get; init; } = new GameObject?[LevelSlots.Count];
    public UiText? Timertext { get; init; }

    public bool True;
    public float TimeLeft;
    public bool TestMode;
    public int TestLevel = 1;

    private Action? _showKillMarker;
    private bool _timedOut;
    private (int, int) _shownTime = (int.MinValue, int.MinValue);
    private TimerTexts? _timerTexts;
    private ControlsCard? _card;

    /// <summary>The difficulty the level was set up on; a change in the settings counts from the next level.</summary>
    public Difficulty Difficulty { get; private set; } = Difficulty.Normal;

    /// <summary>The level's time limit on its difficulty.</summary>
    public float TimeLimit { get; private set; }

    /// <summary>The class-level counters shared with the kill accounting and the objectives.</summary>
    public LevelCounters Counters => GameServices.Of(Runtime).Counters;

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    /// <summary>Level setup, once, at the controller's first activation.</summary>
    protected override void OnStart()
    {
        var counters = Counters;
        var level = TestMode ? TestLevel : PlayableLevels.Current(Runtime);
        counters.LevelNumber = level;
        Log.Write("LevelNumber :" + level.ToString(CultureInfo.InvariantCulture));
        counters.DeathCount = 0;
        counters.HeadShots = 0;
        counters.HealthKitsUsed = 0;
        if (PlayableLevels.Find(Runtime, level) is { } row) Apply(row, counters);
        kills.Show(counters);
        _card = GetComponent<ControlsCard>();
    }

    /// <summary>The player cannot play: the controls card is up, or a full-screen ad covers the level.</summary>
    public bool PlayHeld => _card is { IsShown: true } || Runtime.Ui.CoveredThisFrame;

    /// <summary>The countdown, every frame and also while paused; it stands still while play is held.</summary>
    public void OnUpdate()
    {
        if (TimeLeft < 0f || _timedOut) return;
        if (!PlayHeld) TimeLeft -= Time.DeltaTime;
        ShowTime();
        if (TimeLeft <= 0f) TimeOut();
    }

    /// <summary>Switches on the level's zombie group (level n: Ln).</summary>
    public void EnableZombie()
    {
        var level = Counters.LevelNumber;
        if (LevelSlots.Has(level)) L[LevelSlots.Of(level)]?.SetActive(true);
    }

    /// <summary>The in-play interface; 0.1 s later the counter's target becomes the live zombie count.</summary>
    public void HidePlayer()
    {
        TcxPanel?.SetActive(true);
        MiniMap?.SetActive(true);
        CrossHair?.SetActive(true);
        HitMark?.SetActive(true);
        GrenadeAmmo?.SetActive(true);
        PauseButton?.SetActive(true);
        StartRoutine(CountLiveZombiesLater());
    }

    /// <summary>The briefing confirmed: touch controls on, briefing away, the level's zombies released.</summary>
    public void ConfirmBriefing()
    {
        TcxPanel?.SetActive(true);
        TcxCanvas?.SetActive(true);
        MiniMap?.SetActive(true);
        InstructionPanel?.SetActive(false);
        CrossHair?.SetActive(true);
        Audio.ListenerVolume = 1f;
        foreach (var o in HiddenDuringBriefing) o?.SetActive(true);
        EnableZombie();
    }

    /// <summary>The objectives' hand-over on completion: touch controls and minimap away.</summary>
    public void CompleteBriefing()
    {
        TcxPanel?.SetActive(false);
        TcxCanvas?.SetActive(false);
        MiniMap?.SetActive(false);
    }

    /// <summary>Heals to 100 from a stored kit, when the player is at 75 hit points or below.</summary>
    public void UseHealthKit()
    {
        var player = Player?.GetComponent<FPSPlayer>();
        if (player is null || player.HitPoints > HealthKitLimit || !Progress.HealthKits.TryUse()) return;
        Log.Write("useHealthKit");
        Counters.HealthKitsUsed++;
        // Through the kit's heal, so the health displays follow; the result is exactly 100 whatever the maximum.
        player.HealPlayer(HealedHitPoints - player.HitPoints);
        player.HitPoints = HealedHitPoints;
    }

    /// <summary>Shows the kill marker a tenth of a second later; the delegate is kept, so a kill allocates nothing.</summary>
    public void AnimateSkull() => CallLater(_showKillMarker ??= ShowKillMarker, 0.1f);

    public void Pause()
    {
        PauseWithoutAd();
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
    }

    /// <summary>The desktop's pause when the window loses focus: the same pause panel, and no ad asked for.</summary>
    public void PauseWithoutAd()
    {
        PausePanel?.SetActive(true);
        Time.TimeScale = 0f;
        TcxCanvas?.SetActive(false);
        TcxPanel?.SetActive(false);
        Audio.ListenerVolume = 0f;
    }

    public void Resume()
    {
        TcxCanvas?.SetActive(true);
        TcxPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        Time.TimeScale = 1f;
        AdPlacements.Banner(Runtime, True, AdPlacements.Gameplay);
        Audio.ListenerVolume = 1f;
    }

    /// <summary>
    /// The next level: raises "Levels" and reloads the scene. The completion was recorded when it happened;
    /// recording it again here would store the new, unplayed level as completed and open the one after it.
    /// </summary>
    public void Next()
    {
        Progress.Level.Advance();
        Loading?.Reload();
        AdPlacements.HideBanner(Runtime);
    }

    /// <summary>The same level again: "Levels" stays.</summary>
    public void Restart()
    {
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
        Loading?.Reload();
    }

    public void Home() => Loading?.LoadMainMenu();

    // Runs once: a time left of exactly 0 while paused would otherwise end the level again every frame.
    private void TimeOut()
    {
        _timedOut = true;
        Audio.ListenerVolume = 0f;
        TcxCanvas?.SetActive(false);
        TcxPanel?.SetActive(false);
        FailPanel?.SetActive(true);
        Time.TimeScale = 0f;
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
    }

    private IEnumerator<Wait> CountLiveZombiesLater()
    {
        yield return Wait.Seconds(0.1);
        var counters = Counters;
        counters.TotalEnemies = NpcCount?.Npcs.Count ?? 0;
        kills.Show(counters);
    }

    private void ShowKillMarker()
    {
        var counters = Counters;
        var headshot = counters.IsHeadshot;
        counters.IsHeadshot = false;
        (headshot ? HeadShotSkullAnimationImage : Skull)?.SetActive(true);
        (headshot ? Skull : HeadShotSkullAnimationImage)?.SetActive(false);
    }

    private void Apply(LevelRow row, LevelCounters counters)
    {
        Difficulty = Preferences.GameSettings.Of(Runtime).Game.Difficulty;
        TimeLeft = TimeLimit = DifficultyFactors.LimitOf(row, Difficulty);
        _timerTexts = new TimerTexts(TimeLimit);
        ZombieDifficulty.Apply(L[LevelSlots.Of(row.Number)], DifficultyFactors.For(Difficulty));
        foreach (var e in row.Environments) Environment(e)?.SetActive(true);
        counters.TotalEnemies = row.InitialTarget;
        if (Player is not null && RL[LevelSlots.Of(row.Number)] is { } start)
        {
            Player.Transform.Position = start.Transform.Position;
            Player.Transform.Rotation = start.Transform.Rotation;
        }
        foreach (var line in row.LogLines) Log.Write(line);
    }

    private GameObject? Environment(int index) => index switch
    {
        1 => Environment1,
        2 => Environment2,
        3 => Environment3,
        _ => null,
    };

    private void ShowTime()
    {
        var parts = TimerText.Parts(TimeLeft);
        if (parts == _shownTime || Timertext is null) return;
        _shownTime = parts;
        Timertext.Text = _timerTexts?.For(parts.Minutes, parts.Seconds) ?? TimerText.Format(parts.Minutes, parts.Seconds);
    }
}

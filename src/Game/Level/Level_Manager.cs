using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Ads;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// The level controller: sets the level up from the stored level number, counts the time down, shows the
/// counter, coins and timer, releases the zombies when the briefing is confirmed and handles the in-play
/// buttons (pause, resume, health kit, next, restart, home).
/// </summary>
// Field names are the scene's settings as the rest of the game speaks them, odd spellings included.
public sealed class Level_Manager : Behaviour, IFrameUpdate
{
    public const float HealthKitLimit = 75f;
    public const float HealedHitPoints = 100f;

    public GameObject? skull;
    public GameObject?[] instructionfalse = [];
    public AsynLoadingScreen? loading;
    public GameObject? headShotSkullAnimationImage;
    public NPCRegistry? npcCount;
    public GameObject? instructionPanel;
    public GameObject? Fail_Penal;
    public GameObject? _pauseButton;
    public GameObject? pause_Penal;
    public GameObject? _enemyCount;
    public GameObject? _crossHair, _hitMark, _grenadeAmmo, _miniMap;
    public GameObject? _tcxCanvas;
    public GameObject? Tcx_penal;
    public bool True;
    public GameObject? Player;
    public GameObject?[] L = new GameObject?[LevelTable.Last];
    public GameObject? envirnment1, envirnment2, envirnment3;
    public GameObject?[] RL = new GameObject?[LevelTable.Last];
    public UiText? Timertext;
    public float time;
    public bool test;
    public int testLevel = 1;

    private bool _timedOut;
    private (int, int) _shownTime = (int.MinValue, int.MinValue);
    private TimerTexts? _timerTexts;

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
        var level = test ? testLevel : Progress.Level.Current;
        counters.LevelNumber = level;
        Log.Write("LevelNumber :" + level.ToString(CultureInfo.InvariantCulture));
        counters.levelmanager = this;
        counters.deathCount = 0;
        counters.headSots = 0;
        counters.HealthKitsUsed = 0;
        counters._enemyCountTxt = _enemyCount is { } count && count.Transform.ChildCount > 0
            ? count.Transform.GetChild(0).GameObject.GetComponent<UiText>()
            : null;
        if (LevelTable.Find(level) is { } row) Apply(row, counters);
        counters.OnDeath();
    }

    /// <summary>The countdown, every frame and also while paused.</summary>
    public void OnUpdate()
    {
        if (time < 0f || _timedOut) return;
        time -= Time.DeltaTime;
        ShowTime();
        if (time <= 0f) TimeOut();
    }

    /// <summary>Switches on the level's zombie group (level n: Ln).</summary>
    public void EnableZombie()
    {
        var level = Counters.LevelNumber;
        if (LevelTable.IsLevel(level)) L[level - 1]?.SetActive(true);
    }

    /// <summary>The in-play interface; 0.1 s later the counter's target becomes the live zombie count.</summary>
    public void hideplayer()
    {
        Tcx_penal?.SetActive(true);
        _miniMap?.SetActive(true);
        _crossHair?.SetActive(true);
        _hitMark?.SetActive(true);
        _grenadeAmmo?.SetActive(true);
        _pauseButton?.SetActive(true);
        StartRoutine(delay());
    }

    /// <summary>The briefing confirmed: touch controls on, briefing away, the level's zombies released.</summary>
    public void instruction_ok()
    {
        Tcx_penal?.SetActive(true);
        _tcxCanvas?.SetActive(true);
        _miniMap?.SetActive(true);
        instructionPanel?.SetActive(false);
        _crossHair?.SetActive(true);
        Audio.ListenerVolume = 1f;
        foreach (var o in instructionfalse) o?.SetActive(true);
        EnableZombie();
    }

    /// <summary>The objectives' hand-over on completion: touch controls and minimap away.</summary>
    public void instruction_Complete()
    {
        Tcx_penal?.SetActive(false);
        _tcxCanvas?.SetActive(false);
        _miniMap?.SetActive(false);
    }

    /// <summary>Heals to 100 from a stored kit, when the player is at 75 hit points or below.</summary>
    public void useHealthKit()
    {
        var player = Player?.GetComponent<FPSPlayer>();
        if (player is null || player.hitPoints > HealthKitLimit || !Progress.HealthKits.TryUse()) return;
        Log.Write("useHealthKit");
        Counters.HealthKitsUsed++;
        // Through the kit's heal, so the health displays follow; the result is exactly 100 whatever the maximum.
        player.HealPlayer(HealedHitPoints - player.hitPoints);
        player.hitPoints = HealedHitPoints;
    }

    /// <summary>Starts the kill marker step.</summary>
    public void animateSkull() => StartRoutine(wait());

    public void Pause()
    {
        pause_Penal?.SetActive(true);
        Time.TimeScale = 0f;
        _tcxCanvas?.SetActive(false);
        Tcx_penal?.SetActive(false);
        Audio.ListenerVolume = 0f;
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
    }

    public void Resume()
    {
        _tcxCanvas?.SetActive(true);
        Tcx_penal?.SetActive(true);
        pause_Penal?.SetActive(false);
        Time.TimeScale = 1f;
        AdPlacements.Banner(Runtime, True, AdPlacements.Gameplay);
        Audio.ListenerVolume = 1f;
    }

    /// <summary>
    /// The next level: raises "Levels" and reloads the scene. The completion was recorded when it happened;
    /// recording it again here would store the new, unplayed level as completed and open the one after it.
    /// </summary>
    public void next()
    {
        Progress.Level.Advance();
        loading?.Reload();
        AdPlacements.HideBanner(Runtime);
    }

    /// <summary>The same level again: "Levels" stays.</summary>
    public void restart()
    {
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
        loading?.Reload();
    }

    public void Home() => loading?.LoadMainMenu();

    // Runs once: a time left of exactly 0 while paused would otherwise end the level again every frame.
    private void TimeOut()
    {
        _timedOut = true;
        Audio.ListenerVolume = 0f;
        _tcxCanvas?.SetActive(false);
        Tcx_penal?.SetActive(false);
        Fail_Penal?.SetActive(true);
        Time.TimeScale = 0f;
        AdPlacements.InterstitialHidingBanner(Runtime, True, AdPlacements.Gameplay);
    }

    private IEnumerator<Wait> delay()
    {
        yield return Wait.Seconds(0.1);
        var counters = Counters;
        counters.totalEnemy = npcCount?.Npcs.Count ?? 0;
        counters.OnDeath();
    }

    private IEnumerator<Wait> wait()
    {
        yield return Wait.Seconds(0.1);
        var counters = Counters;
        var headshot = counters.IsHeadshot;
        counters.IsHeadshot = false;
        (headshot ? headShotSkullAnimationImage : skull)?.SetActive(true);
        (headshot ? skull : headShotSkullAnimationImage)?.SetActive(false);
    }

    private void Apply(LevelRow row, LevelCounters counters)
    {
        Difficulty = Preferences.GameSettings.Of(Runtime).Game.Difficulty;
        time = TimeLimit = DifficultyFactors.LimitOf(row, Difficulty);
        _timerTexts = new TimerTexts(TimeLimit);
        ZombieDifficulty.Apply(L[row.Number - 1], DifficultyFactors.For(Difficulty));
        foreach (var e in row.Environments) Environment(e)?.SetActive(true);
        counters.totalEnemy = row.InitialTarget;
        if (Player is not null && RL[row.Number - 1] is { } start)
        {
            Player.Transform.Position = start.Transform.Position;
            Player.Transform.Rotation = start.Transform.Rotation;
        }
        foreach (var line in row.LogLines) Log.Write(line);
    }

    private GameObject? Environment(int index) => index switch
    {
        1 => envirnment1,
        2 => envirnment2,
        3 => envirnment3,
        _ => null,
    };

    private void ShowTime()
    {
        var parts = TimerText.Parts(time);
        if (parts == _shownTime || Timertext is null) return;
        _shownTime = parts;
        Timertext.Text = _timerTexts?.For(parts.Minutes, parts.Seconds) ?? TimerText.Format(parts.Minutes, parts.Seconds);
    }
}

using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Online;
using DeadCount.Game.Ads;
using DeadCount.Game.Preferences;
using DeadCount.Game.Preferences.Screen;
using DeadCount.Game.Progress;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Runs the main menu scene: sign-up screen or menu at start, live coin labels, the sound question, the quit
/// question (also on Escape or the device's back key on the menu itself), store pages, free coins and the
/// rewarded video.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    public const int FreeCoinAmount = 200;
    public const int DeveloperCoins = 10000;
    private const float FreeCoinNoticeSeconds = 2f;

    public GameObject? LevelSelectionPanel;
    public GameObject? GunPanel;
    public GameObject? DifficultyPanel;
    public GameObject? Gunstore;
    public GameObject? SoundPanel;
    public GameObject? LoginScreen;
    public GameObject? LoginButton;
    public GameObject? MainMenuButtons;
    public GameObject? ExitPanel;
    public GameObject? MainMenu;
    public GameObject? Freecoin;
#pragma warning disable CS0649 // never assigned on purpose: the free-coin ad call passes false
    private bool True;
#pragma warning restore CS0649
    public bool AssignCoinsOnStart;
    public bool DelPrefsOnStart;

    /// <summary>The app's own store page and the developer's page; the scene sets them from the settings.</summary>
    public string RateUrl = "";
    public string MoreUrl = "";

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        if (AssignCoinsOnStart)
        {
            Progress.Coins.SetBalance(DeveloperCoins);
            Progress.Save();
        }
        if (DelPrefsOnStart) Progress.DeleteAll();
    }

    protected override void OnStart()
    {
        if (IsLoginScreenCalled() < 1)
        {
            // Put off with "Not now" in this run, or "Don't ask again": the menu shows, its button still opens the screen.
            if (SignUpPrompt.ShowsAtStart(Runtime, signedUp: false)) LoginScreen?.SetActive(true);
            else MainMenu?.SetActive(true);
            LoginButton?.SetActive(true);
        }
        else
        {
            MainMenu?.SetActive(true);
            LoginButton?.SetActive(false);
        }
        CursorLock.Unlock(Input);
        Audio.ListenerVolume = 1f;
    }

    public int IsLoginScreenCalled() => Progress.LoginScreen;

    public void SetLoginScreenCalled() => Progress.MarkSignedUp();

    public void ButtonClick() => GetComponent<AudioSource>()?.Play();

    /// <summary>The weapon panel; on the first PLAY the difficulty choice comes first.</summary>
    public void Play()
    {
        MainMenuButtons?.SetActive(false);
        if (DifficultyPanel is not null && !GameSettings.Of(Runtime).Prompts.DifficultyChosen) DifficultyPanel.SetActive(true);
        else GunPanel?.SetActive(true);
    }

    /// <summary>A difficulty chosen on the first PLAY: kept, and on to the weapon panel.</summary>
    public void ChooseDifficulty(Level.Difficulty difficulty)
    {
        GameSettings.Of(Runtime).Change(s =>
        {
            s.Game.Difficulty = difficulty;
            s.Prompts.DifficultyChosen = true;
        });
        DifficultyPanel?.SetActive(false);
        GunPanel?.SetActive(true);
    }

    /// <summary>Back from the difficulty choice to the menu, nothing chosen.</summary>
    public void CloseDifficulty()
    {
        DifficultyPanel?.SetActive(false);
        MainMenuButtons?.SetActive(true);
    }

    /// <summary>The menu's sign-up button: brings the sign-up screen back while sign-up is not done.</summary>
    public void OpenSignUp()
    {
        if (IsLoginScreenCalled() < 1) LoginScreen?.SetActive(true);
    }

    public void ShowSoundPanel() => SoundPanel?.SetActive(true);

    /// <summary>Escape on the sound question: it closes, and the sound stays as it was.</summary>
    public void SoundClose() => SoundPanel?.SetActive(false);

    public void SoundYes()
    {
        SoundPanel?.SetActive(false);
        Audio.ListenerVolume = 0f;
    }

    public void SoundNo()
    {
        SoundPanel?.SetActive(false);
        Audio.ListenerVolume = 1f;
    }

    public void Rate() => Runtime.Urls.Open(RateUrl);

    public void More() => Runtime.Urls.Open(MoreUrl);

    public void MoreLink(string link)
    {
        ButtonClick();
        Runtime.Urls.Open(link);
    }

    public void FreeCoin()
    {
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
        Progress.Coins.Credit(FreeCoinAmount);
        StartRoutine(WaitCoin());
        Log.Write("Ads");
    }

    public void CloseFreeCoin() => Freecoin?.SetActive(false);

    public void Exit() => ExitPanel?.SetActive(true);

    /// <summary>The settings screen, over the menu until the player goes back.</summary>
    public SettingsScreen? SettingsScreen;

    public void OpenSettings() => SettingsScreen?.Open();

    public void ExitYes() => Runtime.Quit();

    public void ExitNo() => ExitPanel?.SetActive(false);

    public void WatchVideo() => AdPlacements.RewardedVideoHidingBanner(Runtime, true, AdPlacements.Menu);

    private IEnumerator<Wait> WaitCoin()
    {
        Freecoin?.SetActive(true);
        yield return Wait.Seconds(FreeCoinNoticeSeconds);
        Freecoin?.SetActive(false);
    }
}

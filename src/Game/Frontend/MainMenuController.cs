using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Online;
using DeadCount.Game.Ads;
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

    public GameObject? levelSelectionPanel;
    public GameObject? GunPanel;
    public GameObject? Gunstore;
    public GameObject? Sound_Penal;
    public GameObject? loginScreen;
    public GameObject? LoginButton;
    public GameObject? Main_Menu;
    public GameObject? ExitPanel;
    public GameObject? mainMenu;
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
            if (SignUpPrompt.ShowsAtStart(Runtime, signedUp: false)) loginScreen?.SetActive(true);
            else mainMenu?.SetActive(true);
            LoginButton?.SetActive(true);
        }
        else
        {
            mainMenu?.SetActive(true);
            LoginButton?.SetActive(false);
        }
        CursorLock.Unlock(Input);
        Audio.ListenerVolume = 1f;
    }

    public int IsLoginScreenCalled() => Progress.LoginScreen;

    public void setLoginScreenCalled() => Progress.MarkSignedUp();

    public void buttonClick() => GetComponent<AudioSource>()?.Play();

    public void Play()
    {
        GunPanel?.SetActive(true);
        Main_Menu?.SetActive(false);
    }

    /// <summary>The menu's sign-up button: brings the sign-up screen back while sign-up is not done.</summary>
    public void OpenSignUp()
    {
        if (IsLoginScreenCalled() < 1) loginScreen?.SetActive(true);
    }

    public void sOUNDpENAL() => Sound_Penal?.SetActive(true);

    /// <summary>Escape on the sound question: it closes, and the sound stays as it was.</summary>
    public void SoundClose() => Sound_Penal?.SetActive(false);

    public void SoundYes()
    {
        Sound_Penal?.SetActive(false);
        Audio.ListenerVolume = 0f;
    }

    public void SoundNo()
    {
        Sound_Penal?.SetActive(false);
        Audio.ListenerVolume = 1f;
    }

    public void Rate() => Runtime.Urls.Open(RateUrl);

    public void More() => Runtime.Urls.Open(MoreUrl);

    public void MoreLink(string link)
    {
        buttonClick();
        Runtime.Urls.Open(link);
    }

    public void FreeCoin()
    {
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
        Progress.Coins.Credit(FreeCoinAmount);
        StartRoutine(WaitCoin());
        Log.Write("Ads");
    }

    public void coins() => Freecoin?.SetActive(false);

    public void Exit() => ExitPanel?.SetActive(true);

    /// <summary>The settings screen, over the menu until the player goes back.</summary>
    public SettingsScreen? settingsScreen;

    public void OpenSettings() => settingsScreen?.Open();

    public void ExitYes() => Runtime.Quit();

    public void ExitNo() => ExitPanel?.SetActive(false);

    public void watchVideoVideo() => AdPlacements.RewardedVideoHidingBanner(Runtime, true, AdPlacements.Menu);

    private IEnumerator<Wait> WaitCoin()
    {
        Freecoin?.SetActive(true);
        yield return Wait.Seconds(FreeCoinNoticeSeconds);
        Freecoin?.SetActive(false);
    }
}

using System.Text;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Online;

/// <summary>
/// The sign-up screen: checks the typed address, posts it as JSON and shows what the server said. A success
/// stores "loginscreen" = 1 and hands over to the main menu 1.5 s later. One request at a time runs in the
/// background (<see cref="SignUpClient"/>); the button is off until its reply or its time limit.
/// </summary>
public sealed class SendDataAPI : Behaviour
{
    public GameObject? MainMenu { get; init; }
    public GameObject? MainMenuLuckyButton { get; init; }
    public UiButton? SignUpButton { get; init; }
    public UiTextInput? EmailInputField { get; init; }
    public UiText? InfoText { get; init; }
    public string SendDataApiUrl = SignUpSettings.DefaultUrl;
    private WebForm? form;
    private Dictionary<string, string> headers = new();
    private readonly Action _showMainMenu;

    public SendDataAPI() => _showMainMenu = ShowMainMenu;
    public string Email = "";

    /// <summary>The "Don't ask again" button, offered once the screen was put off at an earlier start.</summary>
    public GameObject? DontAskButton { get; init; }
    public UiRect? NotNowButton { get; init; }

    protected override void OnEnabled()
    {
        form = new WebForm();
        headers = form.Headers;
        var offered = SignUpPrompt.OffersDontAsk(Runtime);
        DontAskButton?.SetActive(offered);
        NotNowButton?.Offset = new System.Numerics.Vector2(offered ? -140f : 0f, NotNowButton.Offset.Y);
    }

    public void SignUp()
    {
        if (IsInternetAvailable()) CallSignUp();
        else Show(SignUpTexts.NoInternet);
    }

    public void CallSignUp()
    {
        if (SignUpClient.Of(Runtime).Busy) return;
        var typed = EmailInputField?.Text ?? "";
        var t = typed.Trim();
        if (IsEmailInputNull(t)) { Show(SignUpTexts.EnterEmail); return; }
        // A full field may have cut what was typed or pasted: that address is refused, never sent shortened.
        if (!IsValid(t) || EmailInputField is not null && typed.Length >= EmailInputField.CharacterLimit) { Show(SignUpTexts.EnterCorrectEmail); return; }
        Email = t;
        AddNewUser(t);
    }

    public bool IsEmailInputNull(string text) => EmailAddress.IsBlank(text);

    public bool IsValid(string emailaddress) => EmailAddress.IsValid(emailaddress);

    public void AddNewUser(string email)
    {
        headers["Content-Type"] = "application/json";
        headers["Accept"] = "application/json";
        var body = Encoding.UTF8.GetBytes(new Person { Email = email }.ToJson());
        var request = WebRequests.Of(Runtime).Post(SendDataApiUrl, body, headers);
        if (!SignUpClient.Of(Runtime).TryStart(request, this))
        {
            request.Dispose();
            return;
        }
        if (SignUpButton is not null) SignUpButton.Interactable = false;
        Show(SignUpTexts.Registering);
    }

    /// <summary>The reply to this screen's request (or its error), once it has been logged and stored.</summary>
    public void Answered(string statusLine, bool signedUp)
    {
        Show(statusLine);
        if (signedUp) ShowMainMenuLater();
        else if (SignUpButton is not null) SignUpButton.Interactable = true;
    }

    public void ShowMainMenuLater()
    {
        if (SignUpButton is not null) SignUpButton.Interactable = false;
        CallLater(_showMainMenu, 1.5f);
    }

    public void ShowMainMenu()
    {
        if (SignUpButton is not null) SignUpButton.Interactable = false;
        MainMenuLuckyButton?.SetActive(false);
        MainMenu?.SetActive(true);
        GameObject.SetActive(false);
        CancelCall(_showMainMenu);
    }

    /// <summary>
    /// "Not now": on to the menu without signing up. It holds for the rest of the running game (the screen does
    /// not come back by itself); the menu's sign-up button opens it again.
    /// </summary>
    public void CloseSignUp()
    {
        SignUpPrompt.NotNow(Runtime);
        GameObject.SetActive(false);
        MainMenu?.SetActive(true);
    }

    /// <summary>"Don't ask again": kept in the settings; the menu's sign-up button still opens the screen.</summary>
    public void DontAskAgain()
    {
        SignUpPrompt.DontAskAgain(Runtime);
        GameObject.SetActive(false);
        MainMenu?.SetActive(true);
    }

    public void SetLoginScreenCalled() => PlayerProgress.Of(Runtime).MarkSignedUp();

    public int IsLoginScreenCalled() => PlayerProgress.Of(Runtime).LoginScreen;

    public bool IsInternetAvailable() => Runtime.Platform.Network.IsReachable;

    private void Show(string line)
    {
        if (InfoText is not null) InfoText.Text = line;
    }
}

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
    public GameObject? mainMenu;
    public GameObject? mainmenuLuckyButton;
    public UiButton? signUpButton;
    public UiTextInput? emailInputField;
    public UiText? infoText;
    public string sendDataApiUrl = SignUpSettings.DefaultUrl;
    private WebForm? form;
    private Dictionary<string, string> headers = new();
    public string email = "";

    /// <summary>The "Don't ask again" button, offered once the screen was put off at an earlier start.</summary>
    public GameObject? dontAskButton;
    public UiRect? notNowButton;

    protected override void OnEnabled()
    {
        form = new WebForm();
        headers = form.Headers;
        var offered = SignUpPrompt.OffersDontAsk(Runtime);
        dontAskButton?.SetActive(offered);
        notNowButton?.Offset = new System.Numerics.Vector2(offered ? -140f : 0f, notNowButton.Offset.Y);
    }

    public void Click_SignUp()
    {
        if (isInternetAvailable()) CallSignUp();
        else Show(SignUpTexts.NoInternet);
    }

    public void CallSignUp()
    {
        if (SignUpClient.Of(Runtime).Busy) return;
        var typed = emailInputField?.Text ?? "";
        var t = typed.Trim();
        if (isEmailInputNull(t)) { Show(SignUpTexts.EnterEmail); return; }
        // A full field may have cut what was typed or pasted: that address is refused, never sent shortened.
        if (!IsValid(t) || emailInputField is not null && typed.Length >= emailInputField.CharacterLimit) { Show(SignUpTexts.EnterCorrectEmail); return; }
        email = t;
        AddNewUser(t);
    }

    public bool isEmailInputNull(string text) => EmailAddress.IsBlank(text);

    public bool IsValid(string emailaddress) => EmailAddress.IsValid(emailaddress);

    public void AddNewUser(string email)
    {
        headers["Content-Type"] = "application/json";
        headers["Accept"] = "application/json";
        var body = Encoding.UTF8.GetBytes(new Person { email = email }.ToJson());
        var request = WebRequests.Of(Runtime).Post(sendDataApiUrl, body, headers);
        if (!SignUpClient.Of(Runtime).TryStart(request, this))
        {
            request.Dispose();
            return;
        }
        if (signUpButton is not null) signUpButton.Interactable = false;
        Show(SignUpTexts.Registering);
    }

    /// <summary>The reply to this screen's request (or its error), once it has been logged and stored.</summary>
    public void Answered(string statusLine, bool signedUp)
    {
        Show(statusLine);
        if (signedUp) callMainMenuDlay();
        else if (signUpButton is not null) signUpButton.Interactable = true;
    }

    public void callMainMenuDlay()
    {
        if (signUpButton is not null) signUpButton.Interactable = false;
        Invoke(nameof(ShowMainue), 1.5f);
    }

    public void ShowMainue()
    {
        if (signUpButton is not null) signUpButton.Interactable = false;
        mainmenuLuckyButton?.SetActive(false);
        mainMenu?.SetActive(true);
        GameObject.SetActive(false);
        CancelInvoke(nameof(ShowMainue));
    }

    /// <summary>
    /// "Not now": on to the menu without signing up. It holds for the rest of the running game (the screen does
    /// not come back by itself); the menu's sign-up button opens it again.
    /// </summary>
    public void Close_SignUp()
    {
        SignUpPrompt.NotNow(Runtime);
        GameObject.SetActive(false);
        mainMenu?.SetActive(true);
    }

    /// <summary>"Don't ask again": kept in the settings; the menu's sign-up button still opens the screen.</summary>
    public void DontAskAgain()
    {
        SignUpPrompt.DontAskAgain(Runtime);
        GameObject.SetActive(false);
        mainMenu?.SetActive(true);
    }

    public void setLoginScreenCalled() => PlayerProgress.Of(Runtime).MarkSignedUp();

    public int IsLoginScreenCalled() => PlayerProgress.Of(Runtime).LoginScreen;

    public bool isInternetAvailable() => Runtime.Platform.Network.IsReachable;

    private void Show(string line)
    {
        if (infoText is not null) infoText.Text = line;
    }
}

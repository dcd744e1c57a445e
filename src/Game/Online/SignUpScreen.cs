using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Online;

/// <summary>
/// Builds the sign-up screen under a canvas object: title, address field, sign-up button, status line and a
/// "Not now" button that goes on to the menu. The menu scene places it and says which panel is the menu.
/// </summary>
public static class SignUpScreen
{
    public const string Name = "SignUpScreen";

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.06f, 0.97f);
    // A light card, so the status lines' red and green read clearly.
    private static readonly Color Card = new(0.86f, 0.84f, 0.78f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.09f);
    private static readonly Color Blood = new(0.62f, 0.08f, 0.06f);
    private static readonly Color Muted = new(0.35f, 0.37f, 0.35f);

    public static GameObject Build(Scene scene, GameObject parent, SceneContext context, GameObject? mainMenu = null, GameObject? luckyButton = null)
    {
        var panel = Panel(scene, parent, Name, Backdrop);
        var card = Box(scene, panel, NameIn(MenuPaths.SignUpCard), Centre, Vector2.Zero, new Vector2(620f, 460f), Card);

        Label(scene, card, "Title", "JOIN THE COUNT", new Vector2(0f, 30f), 44f, Blood);
        Label(scene, card, "Prompt", "Sign up with your e-mail for news and free prizes.", new Vector2(0f, 95f), 22f, Ink);

        var input = TextField(scene, card, NameIn(MenuPaths.SignUpEmail), "Your e-mail, e.g. you@example.com", Top, new Vector2(0f, 150f), new Vector2(500f, 56f),
            EmailAddress.InputLimit);

        var signUp = Button(scene, card, NameIn(MenuPaths.SignUpSend), "Sign Up", new Vector2(0f, 230f), Blood);
        var info = Label(scene, card, NameIn(MenuPaths.SignUpInfo), "", new Vector2(0f, 310f), 24f, Ink);
        // Side by side when both are offered; "Not now" alone moves to the middle.
        var notNow = Button(scene, card, NameIn(MenuPaths.SignUpNotNow), "Not now", new Vector2(-140f, 375f), Muted);
        var dontAsk = Button(scene, card, NameIn(MenuPaths.SignUpDontAsk), "Don't ask again", new Vector2(140f, 375f), Muted);
        dontAsk.GameObject.SetActive(false);

        var api = panel.AddComponent(new SendDataAPI
        {
            MainMenu = mainMenu, MainMenuLuckyButton = luckyButton, SignUpButton = signUp, EmailInputField = input, InfoText = info,
            DontAskButton = dontAsk.GameObject, NotNowButton = notNow.GetComponent<UiRect>(),
            SendDataApiUrl = SignUpSettings.Url(context.Settings, context.Log),
        });
        signUp.AddListener(api.SignUp);
        notNow.AddListener(api.CloseSignUp);
        dontAsk.AddListener(api.DontAskAgain);

        // Keys and pad: typing goes straight into the field, Enter signs up, Escape is "Not now".
        FocusFirst(input.GameObject);
        input.Submitted += api.SignUp;
        OnBack(panel, api.CloseSignUp);
        return panel;
    }

    private static readonly Vector2 Top = new(0.5f, 0f);

    private static UiText Label(Scene scene, GameObject parent, string name, string text, Vector2 offset, float size, Color colour) =>
        Widgets.Label(scene, parent, name, text, Top, offset, new Vector2(580f, size * 2f), size, colour);

    // Its buttons' labels are plain white, a little smaller than the menu's.
    private static UiButton Button(Scene scene, GameObject parent, string name, string text, Vector2 offset, Color colour) =>
        Widgets.Button(scene, parent, name, text, Top, offset, new Vector2(260f, 56f), colour, new TextStyle(24f, Color.White));
}

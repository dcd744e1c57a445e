using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Engine.Objects;
using DeadCount.Game.Frontend;
using DeadCount.Game.Online;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tour;

/// <summary>
/// Tour stops for the sign-up screen's states, on the screen the menu scene holds. Requests go to a closed
/// port on this machine, never to the real sign-up server.
/// </summary>
public static class SignUpTourStops
{
    private const string Nowhere = "http://127.0.0.1:9/subscribe_free_win_prize.php?";

    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("signup", h => Screen(h), ["JOIN THE COUNT", "you@example.com", "Sign Up", "Not now"]),
        new("signup-empty", h => Press(h, ""), [RichText.Strip(SignUpTexts.EnterEmail)]),
        new("signup-malformed", h => Press(h, "zombie@graveyard"), [RichText.Strip(SignUpTexts.EnterCorrectEmail).Trim()]),
        new("signup-waiting", h => Press(h, "survivor@example.com"), [RichText.Strip(SignUpTexts.Registering).Trim()]),
        new("signup-failed", h => Failed(h), [WebErrors.CannotConnect]),
        // A later start, after "Not now" at an earlier one: the screen offers "Don't ask again".
        new("signup-again", h =>
        {
            Progress.PlayerProgress.Of(h.Runtime).AnswerSignUp(SignUpPrompt.PutOff);
            h.Boot(SceneNames.MainMenu).StepSeconds(0.3);
        }, ["JOIN THE COUNT", "Not now", "Don't ask again"]),
    ];

    private static GameObject Screen(GameHarness h)
    {
        var api = h.Boot(SceneNames.MainMenu).Get<SendDataAPI>(MenuPaths.SignUpScreen);
        api.GameObject.SetActive(true);
        api.SendDataApiUrl = Nowhere;
        return api.GameObject;
    }

    private static void Press(GameHarness h, string address)
    {
        Screen(h);
        h.Type(MenuPaths.SignUpEmail, address).Press(MenuPaths.SignUpSend);
    }

    private static void Failed(GameHarness h)
    {
        Press(h, "survivor@example.com");
        WebRequests.Of(h.Runtime).WhenIdle().Wait(TimeSpan.FromSeconds(15));
        h.Step();
    }
}

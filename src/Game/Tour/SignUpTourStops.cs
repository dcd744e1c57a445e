using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Engine.Objects;
using DeadCount.Game.Online;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tour;

/// <summary>
/// Tour stops for the sign-up screen's states. The screen is the one the menu scene holds; while that scene
/// does not hold one yet, the stop puts one on a canvas of its own. Requests go to a closed port on this
/// machine, never to the real sign-up server.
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
    ];

    private static GameObject Screen(GameHarness h)
    {
        h.Boot(SceneNames.MainMenu);
        var scene = h.Scene;
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<SendDataAPI>(includeInactive: true) is { } existing)
                return Point(existing);
        var canvas = scene.CreateObject("TourCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        return Point(SignUpScreen.Build(scene, canvas, new Engine.Scenes.SceneContext(h.Runtime.Settings, h.Log)).GetComponent<SendDataAPI>()!);
    }

    private static GameObject Point(SendDataAPI api)
    {
        api.GameObject.SetActive(true);
        api.sendDataApiUrl = Nowhere;
        return api.GameObject;
    }

    private static void Press(GameHarness h, string address)
    {
        var screen = Screen(h).Path;
        h.Type(screen + "/Card/EmailInput", address).Press(screen + "/Card/SignUpButton");
    }

    private static void Failed(GameHarness h)
    {
        Press(h, "survivor@example.com");
        WebRequests.Of(h.Runtime).WhenIdle().Wait(TimeSpan.FromSeconds(15));
        h.Step();
    }
}

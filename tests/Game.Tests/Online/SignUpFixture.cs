/*
 * Boots a small scene holding the sign-up screen and drives it as a player would. Boot installs
 * the game's services, sets the web time limit and starts the scene that Build lays out. SignUp
 * then types, presses and waits until web traffic has ended. Tests reach objects by the path
 * constants, which must match the names given in Build and by SignUpScreen.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Online;

namespace DeadCount.Game.Tests.Online;

/// <summary>A scene with a menu panel and the sign-up screen over it, posting to the given address.</summary>
internal static class SignUpFixture
{
    public const string Screen = "Canvas/SignUpScreen";
    public const string Input = Screen + "/Card/EmailInput";
    public const string Button = Screen + "/Card/SignUpButton";
    public const string Info = Screen + "/Card/InfoText";
    public const string NotNow = Screen + "/Card/NotNowButton";
    public const string Menu = "Canvas/Menu";
    public const string Lucky = "Canvas/Menu/LuckyButton";

    public static GameHarness Boot(string url, bool online = true, TimeSpan? timeout = null)
    {
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("signup", Build)],
            Settings = Settings.Empty.With(GameFlags.SignUpUrl, url),
            Platform = new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(online), new RecordingUrlLauncher()),
        }, configure: static r => GameServices.Install(r));
        // Set before the scene boots, so that the limit holds for the first request too.
        WebRequests.Of(harness.Runtime).Timeout = timeout ?? TimeSpan.FromSeconds(10);
        return harness.Boot("signup");
    }

    /// <summary>Types the address, presses the button and lets the reply (if any request went out) arrive.</summary>
    public static async Task SignUp(this GameHarness harness, string address)
    {
        harness.Type(Input, address).Press(Button);
        // The 30 seconds are a guard above the default 10-second request limit: a request that
        // hangs fails the test instead of stalling the run.
        await WebRequests.Of(harness.Runtime).WhenIdle().WaitAsync(TimeSpan.FromSeconds(30));
        // One more frame lets the screen take in the finished reply before a test reads it.
        harness.Step();
    }

    private static void Build(Scene scene, SceneContext context)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var menu = scene.CreateObject("Menu", canvas);
        menu.AddComponent<UiRect>().Stretch();
        var lucky = scene.CreateObject("LuckyButton", menu);
        lucky.AddComponent<UiRect>();
        lucky.AddComponent<UiButton>();
        // Starts hidden, so a menu seen later proves that the sign-up screen handed over to it.
        menu.SetActive(false);
        SignUpScreen.Build(scene, canvas, context, menu, lucky);
    }
}

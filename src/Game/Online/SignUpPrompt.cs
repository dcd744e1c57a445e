using DeadCount.Engine.Hosting;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Online;

/// <summary>
/// When the sign-up screen comes up by itself. "Not now" holds for the rest of the running game; at a later
/// start it asks again, now offering "Don't ask again", which is kept in the settings (settings.json).
/// </summary>
public sealed class SignUpPrompt
{
    /// <summary>"Not now" was pressed in this running game.</summary>
    public bool PutOffThisRun { get; private set; }

    /// <summary>The running game's prompt; small rigs of the sign-up screen alone have none, and it then always asks.</summary>
    public static SignUpPrompt? Of(GameRuntime runtime) => runtime.Services.Find<GameServices>()?.SignUpPrompt;

    /// <summary>Whether the menu opens on the sign-up screen: not signed up, not put off in this run, not "Don't ask again".</summary>
    public static bool ShowsAtStart(GameRuntime runtime, bool signedUp) =>
        !signedUp && Of(runtime) is not { PutOffThisRun: true } && Settings(runtime) is not { Prompts.SignUpDontAskAgain: true };

    /// <summary>Whether the screen offers "Don't ask again": it was put off at an earlier start.</summary>
    public static bool OffersDontAsk(GameRuntime runtime) => Settings(runtime) is { Prompts.SignUpPutOff: true };

    public static void NotNow(GameRuntime runtime)
    {
        Of(runtime)?.PutOffThisRun = true;
        var settings = Settings(runtime);
        if (settings is { Prompts.SignUpPutOff: false }) settings.Change(s => s.Prompts.SignUpPutOff = true);
    }

    public static void DontAskAgain(GameRuntime runtime)
    {
        Of(runtime)?.PutOffThisRun = true;
        Settings(runtime)?.Change(s => s.Prompts.SignUpDontAskAgain = true);
    }

    private static GameSettings? Settings(GameRuntime runtime) => runtime.GetSystem<SettingsSystem>()?.Settings;
}

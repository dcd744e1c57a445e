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

    public static SignUpPrompt Of(GameRuntime runtime) => runtime.Statics.Get<SignUpPrompt>();

    /// <summary>Whether the menu opens on the sign-up screen: not signed up, not put off in this run, not "Don't ask again".</summary>
    public bool ShowsAtStart(GameRuntime runtime, bool signedUp) =>
        !signedUp && !PutOffThisRun && Settings(runtime) is not { Prompts.SignUpDontAskAgain: true };

    /// <summary>Whether the screen offers "Don't ask again": it was put off at an earlier start.</summary>
    public static bool OffersDontAsk(GameRuntime runtime) => Settings(runtime) is { Prompts.SignUpPutOff: true };

    public void NotNow(GameRuntime runtime)
    {
        PutOffThisRun = true;
        var settings = Settings(runtime);
        if (settings is { Prompts.SignUpPutOff: false }) settings.Change(s => s.Prompts.SignUpPutOff = true);
    }

    public void DontAskAgain(GameRuntime runtime)
    {
        PutOffThisRun = true;
        Settings(runtime)?.Change(s => s.Prompts.SignUpDontAskAgain = true);
    }

    // The settings, where the game installed them (small test rigs of the screen alone do not).
    private static GameSettings? Settings(GameRuntime runtime) => runtime.GetSystem<SettingsSystem>()?.Settings;
}

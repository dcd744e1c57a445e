using DeadCount.Engine.Hosting;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Online;

/// <summary>
/// When the sign-up screen comes up by itself. "Not now" holds for the rest of the running game; at a later
/// start it asks again, now offering "Don't ask again". The answers are kept with the progress (progress.dat),
/// where a safe-mode start, which leaves settings.json unread, still finds them.
/// </summary>
public sealed class SignUpPrompt
{
    public const int PutOff = 1, DontAsk = 2;

    /// <summary>"Not now" was pressed in this running game.</summary>
    public bool PutOffThisRun { get; private set; }

    /// <summary>The running game's prompt; small rigs of the sign-up screen alone have none, and it then always asks.</summary>
    public static SignUpPrompt? Of(GameRuntime runtime) => runtime.Services.Find<GameServices>()?.SignUpPrompt;

    /// <summary>Earlier builds kept the answers in the settings; they move to the progress, so none is lost.</summary>
    public static void TakeOver(PromptSettings earlier, PlayerProgress progress)
    {
        if (earlier.SignUpPutOff) progress.AnswerSignUp(PutOff);
        if (earlier.SignUpDontAskAgain) progress.AnswerSignUp(DontAsk);
    }

    /// <summary>Whether the menu opens on the sign-up screen: not signed up, not put off in this run, not "Don't ask again".</summary>
    public static bool ShowsAtStart(GameRuntime runtime, bool signedUp) =>
        !signedUp && Of(runtime) is not { PutOffThisRun: true } && Answer(runtime) < DontAsk;

    /// <summary>Whether the screen offers "Don't ask again": it was put off at an earlier start.</summary>
    public static bool OffersDontAsk(GameRuntime runtime) => Answer(runtime) >= PutOff;

    public static void NotNow(GameRuntime runtime)
    {
        Of(runtime)?.PutOffThisRun = true;
        Progress(runtime)?.AnswerSignUp(PutOff);
    }

    public static void DontAskAgain(GameRuntime runtime)
    {
        Of(runtime)?.PutOffThisRun = true;
        Progress(runtime)?.AnswerSignUp(DontAsk);
    }

    private static int Answer(GameRuntime runtime) => Progress(runtime)?.SignUpAnswer ?? 0;

    private static PlayerProgress? Progress(GameRuntime runtime) => runtime.Services.Find<GameServices>()?.Progress;
}

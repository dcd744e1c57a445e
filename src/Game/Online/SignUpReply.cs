using DeadCount.Engine.Net;

namespace DeadCount.Game.Online;

/// <summary>
/// What a sign-up reply means: the status line to show, whether the player now counts as signed up, and the log
/// line. "Already registered" counts too: it answers the address the player sent, so the server has it.
/// </summary>
public readonly record struct SignUpReply(string StatusLine, bool Success, string LogLine)
{
    public const string SuccessWord = "successsfully";
    public const string InUseWord = "inUse";

    /// <summary>
    /// Splits the reply at commas, dropping empty parts, and compares the first part, trimmed, with the reply
    /// words. A reply with no part at all (empty, or only commas) asks the player to try again.
    /// </summary>
    public static SignUpReply Read(string reply)
    {
        var parts = reply.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var first = parts.Length > 0 ? parts[0] : "";
        var log = parts.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + PrintableText.ForLog(first);
        return first.Trim() switch
        {
            SuccessWord => new SignUpReply(SignUpTexts.Registered, true, log),
            InUseWord => new SignUpReply(SignUpTexts.AlreadyRegistered, true, log),
            _ => new SignUpReply(SignUpTexts.TryAgain, false, log),
        };
    }
}

using DeadCount.Engine.Net;
using DeadCount.Engine.Platform;

namespace DeadCount.Game.Online;

/// <summary>
/// Where the sign-up posts: the sign-up address flag. Addresses go out over
/// https; plain http is accepted only to this machine, for tests and local staging servers.
/// </summary>
public static class SignUpSettings
{
    public const string DefaultUrl = "https://signup.deadcount.example/subscribe_free_win_prize.php?";

    public static string Url(Settings settings, Log log)
    {
        var configured = settings.Get(GameFlags.SignUpUrl);
        if (configured is null || IsAllowed(configured)) return configured ?? DefaultUrl;
        log.Write($"The sign-up address '{PrintableText.ForLog(configured)}' was not used: it must be an https address (plain http only to this machine); using {DefaultUrl}");
        return DefaultUrl;
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0 &&
        (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}

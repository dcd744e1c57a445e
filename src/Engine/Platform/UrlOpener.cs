using DeadCount.Engine.Net;

namespace DeadCount.Engine.Platform;

/// <summary>Opens web addresses in the system browser: absolute http and https only, nothing else.</summary>
public sealed class UrlOpener(IUrlLauncher launcher, Log log)
{
    public bool Open(string? address)
    {
        if (!IsSafe(address, out var uri))
        {
            log.Write($"Refused to open '{PrintableText.ForLog(address)}': only absolute http and https addresses are opened");
            return false;
        }
        try
        {
            launcher.Launch(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static bool IsSafe(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}

using DeadCount.Engine.Net;

namespace DeadCount.Engine.Platform;

/// <summary>
/// Opens web addresses in the system browser (absolute http and https only) and folders that exist in the
/// system's file manager; nothing else.
/// </summary>
public sealed class UrlOpener(IUrlLauncher launcher, Log log)
{
    public bool Open(string? address)
    {
        if (!IsSafe(address, out var uri))
        {
            log.Write($"Refused to open '{PrintableText.ForLog(address)}': only absolute http and https addresses are opened");
            return false;
        }
        return Launch(uri);
    }

    /// <summary>Shows an existing folder, given by its full path, in the file manager.</summary>
    public bool OpenFolder(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            log.Write($"Refused to open the folder '{path}': only a folder that exists, by its full path, is opened");
            return false;
        }
        return Launch(new Uri(Path.GetFullPath(path) + Path.DirectorySeparatorChar));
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

    private bool Launch(Uri uri)
    {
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
}

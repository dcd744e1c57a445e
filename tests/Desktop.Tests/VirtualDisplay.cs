namespace DeadCount.Desktop.Tests;

/// <summary>How the tests ask xvfb-run for a display of their own.</summary>
public static class VirtualDisplay
{
    /// <summary>
    /// xvfb-run -a takes the first display number without a lock file from its start number and, when another run
    /// took it first, tries the next, ten times. Many test runs share this machine, so each starts at a number of its
    /// own: runs that start together seldom meet and the ten tries never run out.
    /// </summary>
    public static IEnumerable<string> XvfbRunArguments(string screen) =>
        ["-n", Random.Shared.Next(100, 30_000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-a", "-s", $"-screen 0 {screen}x24"];
}

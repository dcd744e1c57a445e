using System.Globalization;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The texts of an ammunition readout, each made once and kept: a shot changes the count shown but makes no
/// new text, so steady fire allocates nothing.
/// </summary>
public static class AmmoTexts
{
    private const int Kept = 1000;
    private static readonly string?[] Counts = new string?[Kept];
    private static readonly string?[] Reserves = new string?[Kept];

    /// <summary>"12".</summary>
    public static string Count(int n) =>
        n is >= 0 and < Kept ? Counts[n] ??= Text(n) : Text(n);

    /// <summary>"/ 48", shown after the count.</summary>
    public static string Reserve(int n) =>
        n is >= 0 and < Kept ? Reserves[n] ??= "/ " + Text(n) : "/ " + Text(n);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}

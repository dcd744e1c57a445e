using System.Globalization;
using System.Text;

namespace DeadCount.Engine.Net;

/// <summary>
/// Keeps only characters that draw as themselves, for text that comes from outside: control, format
/// (direction overrides, zero widths), line and paragraph separators, private and unassigned characters and
/// undecodable bytes are dropped.
/// </summary>
public static class PrintableText
{
    /// <summary>Longest piece of outside text that one log line quotes.</summary>
    public const int LogLimit = 120;

    /// <summary>Printable, and cut to <see cref="LogLimit"/> characters with a note of how much was left out: outside text quoted in a log line.</summary>
    public static string ForLog(string? text)
    {
        var printable = Of(text ?? "");
        if (printable.Length <= LogLimit) return printable;
        var cut = char.IsHighSurrogate(printable[LogLimit - 1]) ? LogLimit - 1 : LogLimit;
        return string.Create(CultureInfo.InvariantCulture, $"{printable.AsSpan(0, cut)}… ({printable.Length - cut} more characters)");
    }

    public static string Of(string text)
    {
        if (IsPrintable(text)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (Keeps(rune)) kept.Append(rune.ToString());
        return kept.ToString();
    }

    public static bool IsPrintable(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Keeps(rune)) return false;
        return true;
    }

    private static bool Keeps(Rune rune)
    {
        if (rune == Rune.ReplacementChar) return false;
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or
                UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or
                UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned => false,
            _ => true,
        };
    }
}

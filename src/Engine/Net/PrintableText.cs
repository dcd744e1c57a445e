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

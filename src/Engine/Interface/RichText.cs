/*
 * Turns colour-tagged text into coloured runs in one left-to-right scan. Parse asks TryTag at each
 * '<' and keeps the open colours on a stack, so a closing tag returns to the colour outside it.
 * Strip joins Parse's runs, so both agree on what is a tag.
 */
using System.Globalization;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Interface;

/// <summary>Splits text with colour tags into runs: "&lt;color=green&gt;ok&lt;/color&gt;" becomes "ok" in green.</summary>
public static class RichText
{
    public readonly record struct Run(string Text, Color? Color);

    /// <summary>
    /// Names match in any case, while the tag words themselves must be lower case.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red, ["green"] = new Color(0f, 0.5f, 0f), ["lime"] = Color.Green, ["white"] = Color.White,
        ["black"] = Color.Black, ["yellow"] = new Color(1f, 0.92f, 0.016f), ["blue"] = new Color(0f, 0f, 1f),
        ["orange"] = new Color(1f, 0.65f, 0f), ["grey"] = Color.Grey, ["gray"] = Color.Grey,
    };

    /// <summary>The runs of the text in order; an unknown or unclosed tag is kept as plain characters.</summary>
    public static List<Run> Parse(string text)
    {
        var runs = new List<Run>();
        var colours = new Stack<Color>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var opening, out var colour))
            {
                // A closing tag with nothing open stays as text: start is not moved, so the next
                // run includes it.
                if (!opening && colours.Count == 0) { i += length; continue; }
                // Runs before the stack changes, so the text gets the colour in force ahead of
                // this tag; adjacent tags add no empty run.
                if (i > start) runs.Add(new Run(text[start..i], colours.Count > 0 ? colours.Peek() : null));
                if (opening) colours.Push(colour);
                else colours.Pop();
                i += length;
                start = i;
                continue;
            }
            i++;
        }
        // A colour still open here lasts to the end of the text; null means no tag applies.
        if (start < text.Length) runs.Add(new Run(text[start..], colours.Count > 0 ? colours.Peek() : null));
        return runs;
    }

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var parts = Parse(text);
        return string.Concat(parts.Select(p => p.Text));
    }

    /// <summary>
    /// The out values count only when this returns true; Parse otherwise steps one character on.
    /// </summary>
    private static bool TryTag(string text, int at, out int length, out bool opening, out Color colour)
    {
        colour = default;
        opening = false;
        length = 0;
        var end = text.IndexOf('>', at);
        if (end < 0) return false;
        var body = text.AsSpan(at + 1, end - at - 1);
        length = end - at + 1;
        if (body.SequenceEqual("/color")) return true;
        if (!body.StartsWith("color=")) return false;
        var value = body["color=".Length..].Trim('"').ToString();
        opening = true;
        if (Named.TryGetValue(value, out colour)) return true;
        if (value.StartsWith('#') && (value.Length == 7 || value.Length == 9) &&
            uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
        {
            // Six digits gain full alpha to match the eight-digit layout: #FF8000 becomes
            // FF8000FF.
            if (value.Length == 7) rgba = (rgba << 8) | 0xFF;
            colour = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }
        return false;
    }
}

/*
 * Turns seven-character "#RRGGBB" text into a Color whose channels run from 0 to 1; when it
 * returns false, the colour handed back is white.
 */
using System.Globalization;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Preferences;

/// <summary>Colours as "#RRGGBB" text, the way a settings file spells them.</summary>
public static class HexColour
{
    public static bool TryParse(string? text, out Color colour)
    {
        colour = Color.White;
        if (text is not { Length: 7 } || text[0] != '#' ||
            !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)) return false;
        // Red is the top byte: "#FF8000" gives 1, 128/255 and 0.
        colour = new Color(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);
        return true;
    }
}

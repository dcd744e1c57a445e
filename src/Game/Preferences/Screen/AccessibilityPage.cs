/*
 * Adds three on/off rows to the layout it is given. Each row gets one delegate that reads a field
 * of the Accessibility settings and one that writes it, so the page holds no values of its own.
 */
namespace DeadCount.Game.Preferences.Screen;

/// <summary>Colour-blind palette, captions, reduced flashing.</summary>
internal static class AccessibilityPage
{
    public static void Build(RowLayout p, SettingsScreen screen)
    {
        new ToggleRow(p, screen, "ColourBlind", "Colour-blind palette", s => s.Accessibility.ColourBlindPalette, (s, v) => s.Accessibility.ColourBlindPalette = v);
        new ToggleRow(p, screen, "Captions", "Captions for sounds", s => s.Accessibility.Captions, (s, v) => s.Accessibility.Captions = v);
        new ToggleRow(p, screen, "ReducedFlashing", "Reduced flashing", s => s.Accessibility.ReducedFlashing, (s, v) => s.Accessibility.ReducedFlashing = v);
    }
}

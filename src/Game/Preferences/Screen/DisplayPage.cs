/*
 * Fills a layout with the rows for the Display settings, top to bottom in the order they are made.
 * Choices come from the arrays here, from DisplaySettings or, for resolutions, from the screen;
 * each row writes back through its own delegate. The renderer note comes last and only shows text.
 */
using DeadCount.Engine.Platform;
using static DeadCount.Game.Preferences.Screen.SettingsText;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>Window, pacing, view, the 3D view's resolution and the HUD.</summary>
internal static class DisplayPage
{
    private static readonly DisplayMode[] WindowModes = [DisplayMode.Windowed, DisplayMode.Borderless, DisplayMode.Fullscreen];
    /// <summary>
    /// Two special settings come before the percentages. A stored value that is not listed, such as
    /// 75, still shows, and either arrow then goes to the first entry.
    /// </summary>
    private static readonly int[] RenderScales = [DisplaySettings.SuitedRenderScale, DisplaySettings.AutoRenderScale, 50, 60, 70, 80, 90, 100];

    public static void Build(RowLayout p, SettingsScreen screen)
    {
        new ChoiceRow<DisplayMode>(p, screen, "Mode", "Window", () => WindowModes, m => Words(m), s => s.Display.Mode, (s, v) => s.Display.Mode = v);
        // Width and height are joined into one ScreenMode so that the row can find the pair in the
        // list, and both are written in the same change.
        new ChoiceRow<ScreenMode>(p, screen, "Resolution", "Resolution", () => screen.ScreenModes, m => m.ToString(),
            s => new ScreenMode(s.Display.Width, s.Display.Height), (s, v) => (s.Display.Width, s.Display.Height) = (v.Width, v.Height));
        new ToggleRow(p, screen, "VSync", "V-sync", s => s.Display.VSync, (s, v) => s.Display.VSync = v);
        new ChoiceRow<int>(p, screen, "FrameCap", "Frame cap", () => DisplaySettings.FrameCaps, FrameCap, s => s.Display.FrameCap, (s, v) => s.Display.FrameCap = v);
        new SliderRow(p, screen, "FieldOfView", "Field of view (16:9)", new SliderScale(DisplaySettings.MinFieldOfView, DisplaySettings.MaxFieldOfView, Step: 1f),
            v => Number(v, "0", "°"), s => s.Display.FieldOfView, (s, v) => s.Display.FieldOfView = v);
        new ToggleRow(p, screen, "AntiAliasing", "Anti-aliasing", s => s.Display.AntiAliasing, (s, v) => s.Display.AntiAliasing = v);
        new ChoiceRow<int>(p, screen, "RenderScale", "3D resolution", () => RenderScales, v => RenderScale(v, screen.Display.SoftwareRenderer),
            s => s.Display.RenderScale, (s, v) => s.Display.RenderScale = v);
        // The slider works in floats but the setting is an int; rounding keeps a value such as
        // 94.9999 from being cut to 94.
        new SliderRow(p, screen, "HudScale", "HUD scale", new SliderScale(DisplaySettings.MinHudScale, DisplaySettings.MaxHudScale, Step: 5f),
            v => Number(v, "0", "%"), s => s.Display.HudScale, (s, v) => s.Display.HudScale = (int)MathF.Round(v));
        new ToggleRow(p, screen, "ShowFrameRate", "Show frame rate", s => s.Display.ShowFrameRate, (s, v) => s.Display.ShowFrameRate = v);
        // RendererNote takes its line from the layout but does not register itself as ChoiceRow
        // does, so it is added here; otherwise its Show would not be reached through the layout.
        p.Add(new RendererNote(p, screen));
    }
}

namespace DeadCount.Game.Preferences;

/// <summary>Resets a page of the settings to its defaults, keeping what the page's section held that this version does not know.</summary>
internal static class SettingsPages
{
    public static void Reset(GameSettings s, SettingsPage page)
    {
        switch (page)
        {
            case SettingsPage.Controls: s.Controls = new ControlSettings { Unknown = s.Controls.Unknown }; break;
            case SettingsPage.Bindings: s.Bindings.Clear(); break;
            case SettingsPage.Display: s.Display = new DisplaySettings { Unknown = s.Display.Unknown }; break;
            case SettingsPage.Audio: s.Audio = new AudioSettings { Unknown = s.Audio.Unknown }; break;
            case SettingsPage.Game: s.Game = new GameplaySettings { Unknown = s.Game.Unknown }; break;
            case SettingsPage.Accessibility: s.Accessibility = new AccessibilitySettings { Unknown = s.Accessibility.Unknown }; break;
        }
    }
}

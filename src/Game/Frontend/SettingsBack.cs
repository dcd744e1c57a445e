using DeadCount.Engine.Interface;
using DeadCount.Game.Preferences.Screen;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Escape on the settings screen, wherever it was built (menu or pause panel): it goes back to where it was
/// opened from. While a binding waits for its control, Escape belongs to the binding (it cancels), and focus
/// rests nowhere, so the keys pressed to bind do not also move it.
/// </summary>
public static class SettingsBack
{
    public static SettingsScreen Wire(SettingsScreen screen)
    {
        OnBack(screen.GameObject, () =>
        {
            if (!screen.IsCapturing) screen.Close();
        });
        if (screen.GameObject.Find("Capture") is { } capture) OnBack(capture);
        return screen;
    }
}

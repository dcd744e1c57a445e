/*
 * Fills a layout with four volume sliders and one switch, each tied to a field of the Audio
 * settings by a read and a write delegate; the page keeps no state.
 */
using static DeadCount.Game.Preferences.Screen.SettingsText;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>Volumes, and muting in the background. The menu's sound switch stays on top of these.</summary>
internal static class AudioPage
{
    public static void Build(RowLayout p, SettingsScreen screen)
    {
        // One scale from 0 to 1 in steps of 0.01 serves all four sliders, so changing it changes
        // every volume.
        var volume = new SliderScale(0f, 1f, Step: 0.01f);
        new SliderRow(p, screen, "Master", "Master volume", volume, Percent, s => s.Audio.Master, (s, v) => s.Audio.Master = v);
        new SliderRow(p, screen, "Effects", "Effects volume", volume, Percent, s => s.Audio.Effects, (s, v) => s.Audio.Effects = v);
        new SliderRow(p, screen, "Interface", "Interface volume", volume, Percent, s => s.Audio.Interface, (s, v) => s.Audio.Interface = v);
        new SliderRow(p, screen, "Music", "Music volume", volume, Percent, s => s.Audio.Music, (s, v) => s.Audio.Music = v);
        new ToggleRow(p, screen, "MuteUnfocused", "Mute in the background", s => s.Audio.MuteWhenUnfocused, (s, v) => s.Audio.MuteWhenUnfocused = v);
    }
}

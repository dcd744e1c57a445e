/*
 * Fills a layout with the rows for the Game settings, then a last line for the save folder. The
 * setting rows read and write through delegates, and the difficulty row also records that the
 * question was answered. The folder line is not a setting: its text and button are handed to the
 * screen through SaveFolderText and OpenSaveFolder.
 */
using System.Numerics;
using static DeadCount.Game.Preferences.Screen.SettingsText;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>Difficulty, touch overlay, crosshair, house ads, focus loss, and where the saves are.</summary>
internal static class GamePage
{
    private static readonly TouchControlsMode[] TouchModes = [TouchControlsMode.Auto, TouchControlsMode.Always, TouchControlsMode.Never];
    private static readonly CrosshairStyle[] Styles = [CrosshairStyle.Cross, CrosshairStyle.Dot, CrosshairStyle.Circle, CrosshairStyle.None];

    /// <summary>Crosshair colours offered, by name.</summary>
    public static readonly (string Name, string Hex)[] Colours =
        [("White", "#FFFFFF"), ("Green", "#4CFF4C"), ("Yellow", "#FFE135"), ("Cyan", "#38E8FF"), ("Magenta", "#FF4CF0"), ("Red", "#FF3B30")];

    public static void Build(RowLayout p, SettingsScreen screen)
    {
        // Chosen here, it counts as the first PLAY's choice too; a level being played keeps the one it started on.
        new ChoiceRow<Level.Difficulty>(p, screen, "Difficulty", "Difficulty", () => Level.DifficultyTexts.All, d => Words(d), s => s.Game.Difficulty, (s, v) =>
        {
            // ChoiceRow runs this whole delegate inside one Change, so the difficulty and the
            // answered mark are set together.
            s.Game.Difficulty = v;
            s.Prompts.DifficultyChosen = true;
        });
        new ChoiceRow<TouchControlsMode>(p, screen, "TouchControls", "On-screen controls", () => TouchModes, m => Words(m),
            s => s.Game.TouchControls, (s, v) => s.Game.TouchControls = v);
        new ChoiceRow<CrosshairStyle>(p, screen, "Crosshair", "Crosshair", () => Styles, m => Words(m), s => s.Game.Crosshair, (s, v) => s.Game.Crosshair = v);
        new SliderRow(p, screen, "CrosshairSize", "Crosshair size", new SliderScale(GameplaySettings.MinCrosshairSize, GameplaySettings.MaxCrosshairSize, Step: 0.05f),
            Percent, s => s.Game.CrosshairSize, (s, v) => s.Game.CrosshairSize = v);
        // The setting holds the hex text, not the name, so the row steps through the hex values
        // alone, in the order of Colours.
        var hexes = Array.ConvertAll(Colours, c => c.Hex);
        // A colour from the settings that is not offered, say "#123456", is shown as that text;
        // either arrow then goes to White, the first entry.
        new ChoiceRow<string>(p, screen, "CrosshairColour", "Crosshair colour", () => hexes, NameOf, s => s.Game.CrosshairColour, (s, v) => s.Game.CrosshairColour = v);
        new ToggleRow(p, screen, "HouseAds", "House ads", s => s.Game.HouseAds, (s, v) => s.Game.HouseAds = v);
        // The value words replace a plain on and off: true reads PAUSE, false KEEP RUNNING.
        new ToggleRow(p, screen, "PauseUnfocused", "In the background", s => s.Game.PauseWhenUnfocused, (s, v) => s.Game.PauseWhenUnfocused = v,
            on: "PAUSE", off: "KEEP RUNNING");
        var row = p.Next("SaveFolder", "Save folder");
        // Made empty; the path appears once SaveFolderText is given its text. It sits 30 off the
        // row's middle, clear of the label and the button.
        screen.SaveFolderText = Label(p.Scene, row, "Path", "", new Vector2(0f, 0.5f), new Vector2(0f, 30f), new Vector2(LabelWidth + ControlWidth, 22f), 16f, TextDim);
        screen.OpenSaveFolder = Button(p.Scene, row, "Open", "OPEN FOLDER", new Vector2(1f, 0.5f), new Vector2(0f, -4f),
            new Vector2(ControlWidth * 0.5f, RowHeight - 12f), Face, screen.OpenFolder);
    }

    /// <summary>
    /// Case is ignored because a settings file may spell a colour in small letters: "#ffe135" is
    /// still Yellow. Unlisted text comes back unchanged.
    /// </summary>
    private static string NameOf(string hex)
    {
        foreach (var (name, value) in Colours)
            if (string.Equals(value, hex, StringComparison.OrdinalIgnoreCase)) return name;
        return hex;
    }
}

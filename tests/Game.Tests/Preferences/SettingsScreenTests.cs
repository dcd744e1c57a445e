/*
 * Drives the settings screen from the main menu as a player would, pressing controls by path,
 * stepping frames, and comparing the shown text with the settings behind it. Open leads to the
 * wanted page, and Settings gives the object that the rows write to and read from. Changes are
 * tested in both directions, from a row to the setting and from code to the row. The Bindings
 * tests add waiting for a key, conflict marks and resets, and the last test supplies its own
 * platform and settings file to watch the folder button.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Game.Frontend;
using DeadCount.Game.Preferences;
using DeadCount.Game.Preferences.Screen;
using DeadCount.Game.Scenes;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Preferences;

public class SettingsScreenTests
{
    private const string S = MenuPaths.Settings;

    /// <summary>
    /// The tab's path is built from the enum member, so SettingsPage.Display presses TabDisplay,
    /// and renaming a member changes the path. A step follows each press so that the next one meets
    /// the screen the last one brought up.
    /// </summary>
    private static GameHarness Open(SettingsPage page = SettingsPage.Controls)
    {
        var h = DeadCountGame.CreateHarness().Boot(SceneNames.MainMenu).Press(MenuGame.NotNow).Step();
        h.Press(MenuPaths.SettingsButton).Step().Press($"{S}/Tab{page}").Step();
        return h;
    }

    private static GameSettings Settings(GameHarness h) => GameSettings.Of(h.Runtime);

    [Fact]
    public void The_menu_opens_the_screen_and_back_returns_to_the_menu()
    {
        using var h = Open();
        Assert.True(h.IsShown(S));
        // While the screen is open the menu beneath it must not take presses, and it has to take
        // them again after Back.
        Assert.False(h.CanPress(MenuPaths.Play));
        h.Press($"{S}/Back").Step();
        Assert.False(h.IsShown(S));
        Assert.True(h.CanPress(MenuPaths.Play));
    }

    [Fact]
    public void A_row_changes_its_setting_at_once_and_shows_changes_made_elsewhere()
    {
        using var h = Open(SettingsPage.Display);
        h.Press($"{S}/Display/FrameCap/Next").Step();
        Assert.Equal("240", h.Text($"{S}/Display/FrameCap/Value"));
        // The cap after 240 is stored as 0 and shown as None, so the row has to give that value a
        // word and not print the number.
        h.Press($"{S}/Display/FrameCap/Next").Step();
        Assert.Equal(0, Settings(h).Display.FrameCap);
        Assert.Equal("None", h.Text($"{S}/Display/FrameCap/Value"));
        h.Press($"{S}/Display/VSync/Value").Step();
        Assert.False(Settings(h).Display.VSync);
        Assert.Equal("OFF", h.Text($"{S}/Display/VSync/Value/Label"));

        // The slider's value is a fraction from 0 to 1, not a percentage, so 1 stands for the top
        // of the range, 150.
        h.Get<UiSlider>($"{S}/Display/HudScale/Slider").Value = 1f;
        h.Step();
        Assert.Equal(150, Settings(h).Display.HudScale);
        Assert.Equal("150%", h.Text($"{S}/Display/HudScale/Value"));

        // This change bypasses the row and no frame is stepped before the text is read, so the row
        // has to refresh as part of the change.
        Settings(h).Change(s => s.Display.FieldOfView = 110f);
        Assert.Equal("110°", h.Text($"{S}/Display/FieldOfView/Value"));
    }

    [Fact]
    public void Reset_to_defaults_resets_only_the_page_shown()
    {
        using var h = Open(SettingsPage.Audio);
        // Two values on the shown page and one on another page are moved off their defaults, so
        // the test can tell a page reset from a full one.
        Settings(h).Change(s =>
        {
            s.Audio.Master = 0.3f;
            s.Audio.Music = 0.1f;
            s.Controls.InvertMouseY = true;
        });
        Assert.Equal("30%", h.Text($"{S}/Audio/Master/Value"));
        Assert.Equal("10%", h.Text($"{S}/Audio/Music/Value"));
        h.Press($"{S}/Reset").Step();
        Assert.Equal(1f, Settings(h).Audio.Master);
        Assert.Equal("100%", h.Text($"{S}/Audio/Master/Value"));
        Assert.Equal("80%", h.Text($"{S}/Audio/Music/Value"));
        Assert.True(Settings(h).Controls.InvertMouseY);
    }

    [Fact]
    public void Mouse_sensitivity_runs_from_very_low_to_very_high_on_its_slider()
    {
        using var h = Open();
        var slider = h.Get<UiSlider>($"{S}/Controls/MouseSensitivity/Slider");
        // Setting the slider acts on the setting immediately, without a step. Its two ends must
        // land on the limits that ControlSettings declares.
        slider.Value = 0f;
        Assert.Equal(ControlSettings.MinMouseSensitivity, Settings(h).Controls.MouseSensitivity, 4);
        slider.Value = 1f;
        Assert.Equal(ControlSettings.MaxMouseSensitivity, Settings(h).Controls.MouseSensitivity, 4);
    }

    [Fact]
    public void A_slot_waits_for_a_key_that_Escape_cancels_and_a_veil_keeps_clicks_off_the_list_meanwhile()
    {
        using var h = Open(SettingsPage.Bindings);
        h.Press($"{S}/Bindings/jump/Primary").Step();
        Assert.True(h.IsShown($"{S}/Capture"));
        Assert.False(h.CanPress($"{S}/Bindings/fire/Primary"));
        Assert.True(h.Get<SettingsScreen>(S).IsCapturing);

        // Press and release each get a frame, so the checks below run with the key fully up again.
        h.Runtime.Input.SetKey(Key.Escape, true);
        h.Step();
        h.Runtime.Input.SetKey(Key.Escape, false);
        h.Step();
        Assert.False(h.IsShown($"{S}/Capture"));
        Assert.Empty(Settings(h).Bindings);
        Assert.Equal("Nothing changed.", h.Text($"{S}/Bindings/Message"));
        // The Escape that cancels the wait must not also close the settings screen.
        Assert.True(h.IsShown(S));
    }

    [Fact]
    public void A_mouse_button_pressed_while_waiting_is_bound_and_shown()
    {
        using var h = Open(SettingsPage.Bindings);
        h.Press($"{S}/Bindings/melee/Secondary").Step();
        h.Runtime.Input.SetMouseButton(MouseButton.Middle, true);
        h.Step();
        h.Runtime.Input.SetMouseButton(MouseButton.Middle, false);
        h.Step();
        // The stored form, Mouse Middle, differs from the label, Middle mouse. The first is what
        // the settings keep, and the second is only for display.
        Assert.Equal("Mouse Middle", Settings(h).Bindings["melee"].Secondary);
        Assert.Equal("Middle mouse", h.Text($"{S}/Bindings/melee/Secondary/Label"));
        h.Press($"{S}/Bindings/melee/Reset").Step();
        // A dash marks an empty slot. Melee has no second key by default, so its reset empties the
        // one just bound.
        Assert.Equal("—", h.Text($"{S}/Bindings/melee/Secondary/Label"));
    }

    [Fact]
    public void The_reset_button_of_an_action_resolves_its_conflict_and_reset_to_defaults_clears_the_marks()
    {
        using var h = Open(SettingsPage.Bindings);
        var bindings = h.Get<BindingsList>($"{S}/Bindings");
        // Bind is called on the list directly, skipping the wait for a key. G already belongs to
        // the grenade by default, so both slots are marked, not just the one that changed.
        bindings.Bind(Game.Controls.GameActions.Find("reload")!, BindingColumn.Primary, Kits.Actions.InputSource.Of(Key.G));
        h.Step();
        Assert.Equal(["reload/Primary", "grenade/Primary"], Marked(h));

        // Putting reload back on R leaves G with the grenade alone. The message therefore names
        // both actions, though only one was reset.
        h.Press($"{S}/Bindings/reload/Reset").Step();
        Assert.Equal(("R", "G"), (h.Text($"{S}/Bindings/reload/Primary/Label"), h.Text($"{S}/Bindings/grenade/Primary/Label")));
        Assert.Equal("Reload is back to its defaults. Throw grenade now has G.", h.Text($"{S}/Bindings/Message"));

        // A second conflict, jump on reload's R, is cleared this time by the page's own Reset
        // button.
        bindings.Bind(Game.Controls.GameActions.Find("jump")!, BindingColumn.Primary, Kits.Actions.InputSource.Of(Key.R));
        h.Step();
        Assert.NotEmpty(Marked(h));
        h.Press($"{S}/Reset").Step();
        Assert.Empty(Marked(h));
        Assert.Empty(Settings(h).Bindings);
        Assert.Equal("Space", h.Text($"{S}/Bindings/jump/Primary/Label"));
    }

    /// <summary>
    /// Finds conflicts by the colour of each slot's image, which is how the player sees them. The
    /// result runs through the actions in GameActions.All order and then the columns, so expected
    /// lists must use that order too.
    /// </summary>
    private static List<string> Marked(GameHarness h)
    {
        var marked = new List<string>();
        foreach (var action in Game.Controls.GameActions.All)
            foreach (var column in Enum.GetValues<BindingColumn>())
                if (h.Get<UiImage>($"{S}/Bindings/{action.Id}/{column}").Color == Game.Interface.Palette.Blood) marked.Add($"{action.Id}/{column}");
        return marked;
    }

    [Fact]
    public void The_save_folder_button_opens_the_data_folder_through_the_safe_opener()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-folder-").FullName;
        try
        {
            // The headless platform's launcher records addresses, so the test can read what would
            // have been opened.
            var platform = Engine.Platform.PlatformServices.Headless();
            // The settings file is opened in the temporary folder, and that is the folder the page
            // must show. The harness is declared inside the try so that it is disposed before the
            // finally block deletes the folder.
            using var h = DeadCountGame.CreateHarness(platform: platform, settingsFile: SettingsFile.Open(folder, new Engine.Platform.Log()));
            h.Boot(SceneNames.MainMenu).Press(MenuGame.NotNow).Step().Press(MenuPaths.SettingsButton).Step().Press($"{S}/TabGame").Step();
            Assert.Equal(folder, h.Text($"{S}/Game/SaveFolder/Path"));
            h.Press($"{S}/Game/SaveFolder/Open").Step();
            var opened = Assert.Single(((Engine.Platform.RecordingUrlLauncher)platform.Launcher).Opened);
            Assert.Equal("file", opened.Scheme);
            // The address may end in a separator that the plain folder path lacks, so it is
            // trimmed before the comparison.
            Assert.Equal(Path.GetFullPath(folder), Path.TrimEndingDirectorySeparator(opened.LocalPath));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

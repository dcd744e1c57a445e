/*
 * Takes settings.json through loading, changing and saving in a temporary folder, and checks both
 * the settings in memory and the text on disk. SettingsFile.Open lays the file's values over the
 * defaults and command-line flags over those for the run. Save keeps keys it does not know, and
 * keeps the file's own value where only a flag differs. Text that cannot be used is kept aside and
 * logged, while values out of range are corrected without a log line. Many checks open the file a
 * second time, because the object in memory cannot show what reached the disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Tests.Preferences;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-settings-").FullName;
    private readonly Log _log = new();

    private string FilePath => Path.Combine(_folder, SettingsFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Parses the arguments as FlagArgs does, giving the overrides that Open takes as its third
    /// argument.
    /// </summary>
    private static Settings Flags(params string[] args) => FlagArgs.Read(args);

    [Fact]
    public void Every_page_survives_a_save_and_a_load()
    {
        var file = SettingsFile.Open(_folder, _log);
        file.Settings.Change(s =>
        {
            s.Controls.MouseSensitivity = 0.045f;
            s.Controls.InvertPadY = true;
            s.Controls.Crouch = PressMode.Toggle;
            s.Display.Mode = DisplayMode.Borderless;
            s.Display.FrameCap = 0;
            s.Display.FieldOfView = 103f;
            s.Audio.Effects = 0.25f;
            s.Audio.Music = 0.35f;
            s.Game.TouchControls = TouchControlsMode.Never;
            s.Game.CrosshairColour = "#33CCFF";
            s.Accessibility.Captions = true;
            s.Prompts.SignUpDontAskAgain = true;
            s.Window.X = 40;
            s.Bindings["fire"] = new ActionBinding { Primary = "Key F", Pad = "Pad RightTrigger" };
        });
        file.Save();

        // A fresh Open builds its settings from the file alone, so a value that Save dropped would
        // come back as its default.
        var again = SettingsFile.Open(_folder, _log).Settings;
        Assert.Equal(0.045f, again.Controls.MouseSensitivity);
        Assert.True(again.Controls.InvertPadY);
        Assert.Equal(PressMode.Toggle, again.Controls.Crouch);
        Assert.Equal(DisplayMode.Borderless, again.Display.Mode);
        Assert.Equal(0, again.Display.FrameCap);
        Assert.Equal(103f, again.Display.FieldOfView);
        Assert.Equal(0.25f, again.Audio.Effects);
        Assert.Equal(0.35f, again.Audio.Music);
        Assert.Equal(TouchControlsMode.Never, again.Game.TouchControls);
        Assert.Equal("#33CCFF", again.Game.CrosshairColour);
        Assert.True(again.Accessibility.Captions);
        Assert.True(again.Prompts.SignUpDontAskAgain);
        Assert.Equal(40, again.Window.X);
        Assert.Equal("Key F", again.Bindings["fire"].Primary);
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal(GameSettings.CurrentVersion, (int)json["version"]!);
        // The key follows the property's spelling, CrosshairColour. The other spelling must not
        // turn up beside it.
        Assert.Null(json["game"]!["crosshairColor"]);
        // No temporary file may be left next to the settings once the save is done.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Keys_this_version_does_not_know_are_written_back_as_they_were()
    {
        // Unknown keys sit at three depths, at the root, on a page and inside a binding, and the
        // version is one the file brings itself. Each depth has to keep its own extras.
        File.WriteAllText(FilePath, """
            { "version": 7, "fromTheFuture": [1, 2], "audio": { "master": 0.5, "ambience": 0.3 }, "bindings": { "fire": { "primary": "Key J", "hold": 0.2 } } }
            """);
        var file = SettingsFile.Open(_folder, _log);
        Assert.Equal(0.5f, file.Settings.Audio.Master);
        // A known value on the same page as an unknown one is changed, so the page has to be
        // written anew without losing ambience.
        file.Settings.Change(s => s.Audio.Effects = 0.75f);
        file.Save();

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal("[1,2]", json["fromTheFuture"]!.ToJsonString());
        Assert.Equal(0.3, (double)json["audio"]!["ambience"]!, 3);
        Assert.Equal(0.2, (double)json["bindings"]!["fire"]!["hold"]!, 3);
        Assert.Equal(0.75, (double)json["audio"]!["effects"]!, 3);
    }

    // Files written by earlier builds: every page off its defaults with unknown keys on each (a "music" volume
    // among them, which this build knows), and a new player's, which had no music volume and gains its default.
    [Theory]
    [InlineData("settings-every-page.json", false)]
    [InlineData("settings-new.json", true)]
    public void A_file_an_earlier_build_wrote_is_written_back_byte_for_byte(string name, bool gainsMusic)
    {
        // The sample files are read from beside the test assembly, so the build has to copy them
        // to the output folder.
        var earlier = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Preferences", "Files", name));
        File.WriteAllBytes(FilePath, earlier);

        var file = SettingsFile.Open(_folder, _log);
        file.Save();

        Assert.Empty(_log.Lines);
        var text = System.Text.Encoding.UTF8.GetString(earlier);
        Assert.Equal(gainsMusic ? WithDefaultMusic(text) : text, File.ReadAllText(FilePath));
        // The bytes are compared as well because ReadAllText drops a byte order mark and would
        // hide that difference. The new player's file cannot match byte for byte, since it gains
        // the music line.
        if (!gainsMusic) Assert.Equal(earlier, File.ReadAllBytes(FilePath));
    }

    // Each choice needs its own converter in the generated context; one left out would be written as a number.
    [Fact]
    public void Every_choice_on_every_page_is_written_as_a_word_and_read_back()
    {
        // Pages are found by reflection, as class properties from the settings' own namespace, and
        // choices as their writable enum properties. A choice added to a page later is therefore
        // tested without any edit here.
        var choices = typeof(GameSettings).GetProperties()
            .Where(p => p.PropertyType.Namespace == typeof(GameSettings).Namespace && p.PropertyType.IsClass)
            .SelectMany(page => page.PropertyType.GetProperties().Where(p => p.PropertyType.IsEnum && p.CanWrite).Select(value => (page, value)))
            .ToList();
        var file = SettingsFile.Open(_folder, _log);
        // The last of each choice: never the default, so none is left out of the file as one.
        object Last(System.Reflection.PropertyInfo value) => Enum.GetValues(value.PropertyType).GetValue(Enum.GetValues(value.PropertyType).Length - 1)!;
        // GetValue fetches the live page object, so setting the property on it changes the
        // settings themselves.
        file.Settings.Change(s => choices.ForEach(c => c.value.SetValue(c.page.GetValue(s), Last(c.value))));
        file.Save();

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        var again = SettingsFile.Open(_folder, _log).Settings;
        // Assert.All passes on an empty list, so without this line a reflection query that found
        // nothing would look like success.
        Assert.NotEmpty(choices);
        Assert.Empty(_log.Lines);
        Assert.All(choices, c =>
        {
            // The null-conditional steps turn a missing key into null, which then fails the
            // comparison. ToJsonString keeps the quotes, so a choice written as a number, such as
            // 2, cannot pass for a word.
            var written = json[JsonNamingPolicy.CamelCase.ConvertName(c.page.Name)]?[JsonNamingPolicy.CamelCase.ConvertName(c.value.Name)]?.ToJsonString();
            Assert.Equal($"\"{JsonNamingPolicy.CamelCase.ConvertName(Last(c.value).ToString()!)}\"", written);
            Assert.Equal(Last(c.value), c.value.GetValue(c.page.GetValue(again)));
        });
    }

    [Fact]
    public void A_file_edited_by_hand_may_hold_comments_and_trailing_commas_and_spell_choices_in_any_case()
    {
        File.WriteAllText(FilePath, """
            {
              // turned down for the night
              "audio": { "master": 0.5, },
              "display": { "mode": "Borderless", },
            }
            """);
        var settings = SettingsFile.Open(_folder, _log).Settings;

        // An empty log shows that the comment, the trailing commas and the capital B were
        // accepted, not answered with the defaults.
        Assert.Empty(_log.Lines);
        Assert.Equal((0.5f, DisplayMode.Borderless), (settings.Audio.Master, settings.Display.Mode));
    }

    [Fact]
    public void A_new_player_s_file_is_the_one_earlier_builds_wrote_with_the_music_volume_added()
    {
        // Nothing is changed and no file exists, yet Save still writes every default out, in the
        // order and layout of the sample.
        SettingsFile.Open(_folder, _log).Save();
        Assert.Equal(WithDefaultMusic(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Preferences", "Files", "settings-new.json"))), File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Builds the expected text by adding the music line straight after muteWhenUnfocused, with the
    /// file's line break and four-space indent. The text is checked first because Replace returns
    /// its input unchanged when it finds nothing, which would make a later mismatch harder to read.
    /// </summary>
    private static string WithDefaultMusic(string text)
    {
        const string last = "\"muteWhenUnfocused\": true";
        Assert.Contains(last, text);
        return text.Replace(last, last + ",\n    \"music\": 0.8");
    }

    /// <summary>
    /// One bad value is enough to reject the file, as "fast" for a number and "sideways" for a mode
    /// show. The text null is valid JSON but holds no settings, so it is treated as bad too.
    /// </summary>
    [Theory]
    [InlineData("""{ "audio": { "master": 0.5 """)]
    [InlineData("""{ "controls": { "mouseSensitivity": "fast" } }""")]
    [InlineData("""{ "display": { "mode": "sideways" } }""")]
    [InlineData("null")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    public void A_bad_or_cut_off_file_gives_the_defaults_one_log_line_and_is_kept_aside(string text)
    {
        File.WriteAllText(FilePath, text);
        var settings = SettingsFile.Open(_folder, _log).Settings;

        Assert.Equal(ControlSettings.DefaultMouseSensitivity, settings.Controls.MouseSensitivity);
        Assert.Equal(DisplayMode.Windowed, settings.Display.Mode);
        Assert.Equal(1f, settings.Audio.Master);
        var line = Assert.Single(_log.Lines);
        Assert.Contains("using the defaults", line);
        // The copy set aside holds the exact text, so nothing the player wrote is lost.
        Assert.Equal(text, File.ReadAllText(FilePath + ".bad-1"));
    }

    [Fact]
    public void A_file_with_only_some_pages_keeps_the_defaults_of_the_others_and_values_out_of_range_are_brought_in()
    {
        // The first two values and the last go to the nearest limit: 400 to the largest HUD scale,
        // 10 to the smallest field of view, -3 to the lowest sensitivity. A frame cap of 100
        // becomes 120, so caps are moved to a permitted value and not just held within limits.
        File.WriteAllText(FilePath, """{ "display": { "hudScale": 400, "fieldOfView": 10, "frameCap": 100 }, "controls": { "mouseSensitivity": -3 } }""");
        var settings = SettingsFile.Open(_folder, _log).Settings;

        Assert.Equal(DisplaySettings.MaxHudScale, settings.Display.HudScale);
        Assert.Equal(DisplaySettings.MinFieldOfView, settings.Display.FieldOfView);
        Assert.Equal(120, settings.Display.FrameCap);
        Assert.Equal(ControlSettings.MinMouseSensitivity, settings.Controls.MouseSensitivity);
        Assert.Equal(1f, settings.Audio.Master);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Flags_override_the_file_for_one_run_and_are_not_written_back_unless_the_player_changes_them()
    {
        File.WriteAllText(FilePath, """{ "display": { "vSync": true, "frameCap": 60, "width": 1600, "height": 900 }, "game": { "houseAds": true } }""");
        // Three forms are used: a value as the next argument, a value after an equals sign, and a
        // bare switch. The switch --hide-ads turns HouseAds off.
        var file = SettingsFile.Open(_folder, _log, Flags("--vsync", "false", "--fps-cap", "240", "--width=800", "--hide-ads"));
        var d = file.Settings.Display;
        Assert.False(d.VSync);
        Assert.Equal(240, d.FrameCap);
        Assert.Equal(800, d.Width);
        Assert.Equal(900, d.Height);
        Assert.False(file.Settings.Game.HouseAds);

        // Of the overridden values only the frame cap is then changed by the player, so 30 is the
        // only one of them to reach the file. VSync stays off for this run but is still true on
        // disk, and the width remains 1600, not 800.
        file.Settings.Change(s => s.Display.FrameCap = 30);
        file.Save();
        Assert.False(file.Settings.Display.VSync);

        var stored = SettingsFile.Open(_folder, _log).Settings;
        Assert.True(stored.Display.VSync);
        Assert.Equal(30, stored.Display.FrameCap);
        Assert.Equal(1600, stored.Display.Width);
        Assert.True(stored.Game.HouseAds);
    }

    [Fact]
    public void Safe_mode_neither_reads_nor_writes_the_file()
    {
        File.WriteAllText(FilePath, """{ "audio": { "master": 0.2 } }""");
        // Settings can still be changed in memory in this mode. Only the file is left out, both
        // when opening and when saving.
        var file = SettingsFile.Open(_folder, _log, ignoreSaved: true);
        Assert.Equal(1f, file.Settings.Audio.Master);
        file.Settings.Change(s => s.Audio.Master = 0.9f);
        file.Save();
        Assert.Equal("""{ "audio": { "master": 0.2 } }""", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Reset_puts_one_page_back_to_its_defaults_and_leaves_the_others()
    {
        // Reset belongs to GameSettings itself, so no file or folder is involved.
        var s = new GameSettings();
        s.Change(x =>
        {
            x.Audio.Master = 0.1f;
            x.Audio.Music = 0f;
            x.Display.HudScale = 130;
            x.Bindings["jump"] = new ActionBinding { Primary = "Key J" };
        });
        s.Reset(SettingsPage.Audio);
        Assert.Equal((1f, 0.8f), (s.Audio.Master, s.Audio.Music));
        Assert.Equal(130, s.Display.HudScale);
        // Bindings holds only the actions the player has changed, so its default state is empty
        // and not a full list of keys.
        s.Reset(SettingsPage.Bindings);
        Assert.Empty(s.Bindings);
    }
}

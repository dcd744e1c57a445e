/*
 * Runs the game without a window, records its mix and judges the samples by loudness (RMS) and
 * peak. Most tests drive a harness through a Recording: Seconds or Until moves the game on,
 * Samples returns what was recorded, and Between cuts out a stretch by its time in seconds. The
 * last test starts the game as a process of its own instead and reads back the WAV file it wrote.
 */
using DeadCount.Game;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Tests;
using Xunit.Abstractions;
using static DeadCount.Desktop.Tests.WavSamples;

namespace DeadCount.Desktop.Tests;

/// <summary>Short headless runs recorded as --audio-out records them: what a player would hear, checked without a sound card.</summary>
[Trait("Category", "Slow")]
public sealed class SoundtrackRecordingTests(ITestOutputHelper output)
{
    // Full scale is 1; the mix is held below this.
    private const float BelowFullScale = 0.96f;

    /// <summary>
    /// The saved value has to be in the store before Boot, and the recording begins only once the
    /// menu has run a frame. A folder is passed when the test needs the file in a certain place.
    /// </summary>
    private static Recording Menu(string? folder = null)
    {
        var h = DeadCountGame.CreateHarness();
        // Signed up already, so the menu's own buttons are in front.
        h.Store.SetInt(Keys.LoginScreen, 1);
        h.Boot(SceneNames.MainMenu).Step();
        return new Recording(h, folder);
    }

    [Fact]
    public void The_menu_plays_its_theme_and_nothing_clips()
    {
        using var r = Menu();
        r.Seconds(8);
        r.Harness.Press(MenuPaths.Sound).Step();
        var s = r.Seconds(1).Samples();
        // 8 + 1 seconds make 396,900 samples; the tolerance of 1,470 is a thirtieth of a second.
        Assert.Equal(9 * Rate, s.Length, tolerance: Rate / 30);
        // The first two seconds are left out because the music fades in.
        Assert.True(Rms(Between(s, 2, 8)) > 0.03f, $"the menu's theme is heard (RMS {Rms(Between(s, 2, 8)):0.000})");
        output.WriteLine($"menu 2-8 s: RMS {Rms(Between(s, 2, 8)):0.0000}, peak {Peak(s):0.000} (a button click included)");
        Assert.InRange(Peak(s), 0.05f, BelowFullScale);
    }

    [Fact]
    public void With_SOUND_off_the_recording_is_silent_and_switching_it_off_silences_the_music_playing()
    {
        using var r = Menu();
        r.Seconds(4);
        // The Step between the presses lets the panel open before its button is pressed.
        r.Harness.Press(MenuPaths.Sound).Step().Press(MenuPaths.SoundPanel + "/Card/Yes");
        var s = r.Seconds(3).Samples();
        Assert.True(Rms(Between(s, 2, 4)) > 0.03f);
        // Sound goes off at about 4 s, and the window opens half a second later to let the music
        // stop. The peak must be exactly zero, not merely quiet.
        Assert.Equal(0f, Peak(Between(s, 4.5, 7)));

        // A second game has its sound switched off before the first call to Seconds, so no music
        // may come through at all.
        using var off = Menu();
        off.Harness.Press(MenuPaths.Sound).Step().Press(MenuPaths.SoundPanel + "/Card/Yes").Step(30);
        Assert.Equal(0f, Peak(off.Seconds(4).Samples()));
    }

    [Fact]
    public void A_level_s_tension_layer_is_louder_in_its_last_20_seconds_than_in_its_first_and_nothing_clips()
    {
        // Level 1 with only the music heard, the briefing up all along (so the bed is ducked alike throughout and
        // no zombie comes): the clock alone raises the tension as it runs out.
        var h = DeadCountGame.CreateHarness();
        h.Store.SetInt("Levels", 1);
        GameSettings.Of(h.Runtime).Change(s =>
        {
            s.Prompts.ControlsCardDismissed = true;
            s.Audio.Effects = 0f;
            s.Audio.Interface = 0f;
        });
        h.Boot(SceneNames.Gameplay).Step();
        using var r = new Recording(h);
        var manager = h.Get<LevelController>(GameplayPaths.LevelManager);
        r.Until(() => manager.TimeLeft <= 0f, 90);
        var s = r.Samples();
        var seconds = s.Length / (double)Rate;
        // A run of 55 to 65 s shows that the level's clock ran out, and it keeps the two windows
        // below apart: at 55 s the last one starts at 37 s, well after the first ends at 20 s.
        Assert.InRange(seconds, 55, 65);
        var first = Rms(Between(s, 2, 20));
        var last = Rms(Between(s, seconds - 18, seconds));
        output.WriteLine($"level 1, briefing up, music only: {seconds:0.0} s, RMS 2-20 s {first:0.0000}, RMS last 18 s {last:0.0000}, peak {Peak(s):0.000}");
        // A factor of 1.3 in RMS is about 2.3 dB.
        Assert.True(last > first * 1.3f, $"RMS in the first 20 s {first:0.0000}, in the last 20 s {last:0.0000}");
        Assert.InRange(Peak(s), 0.01f, BelowFullScale);
    }

    [SkippableFact]
    public void A_full_disk_ends_the_recording_with_a_warning_and_the_game_plays_on()
    {
        // At 44,100 samples of two bytes a second, 64 KB is full after about 0.7 s, well within
        // the three seconds played.
        using var disk = SmallDisk.Mount(kilobytes: 64);
        using var r = Menu(disk.Path);
        r.Seconds(3);
        Assert.Contains(r.Harness.Log.Lines, l => l.Contains("The sound recording stopped", StringComparison.Ordinal));
        r.Seconds(1);
        // Ends the recording before its file is measured; the using calls Dispose again at the
        // end, so a second call has to be harmless.
        r.Dispose();
        Assert.True(new FileInfo(r.FilePath).Length > 0);
    }

    [Fact]
    public void The_game_records_everything_it_plays_with_audio_out_in_a_headless_run()
    {
        using var folder = new TempFolder();
        var wav = Path.Combine(folder.Path, "menu.wav");
        // This local output is the process's text and hides the test's output helper of the same
        // name.
        var (code, output) = GameProcess.Run(false, "--headless", "--frames", "420", "--audio-out", wav, "--data-dir", Path.Combine(folder.Path, "data"));
        Assert.True(code == 0, output);
        var s = Read(wav);
        // 420 frames at 60 a second are 7 s, and here the length must match to the sample.
        Assert.Equal(7 * Rate, s.Length);
        Assert.True(Rms(Between(s, 5, 7)) > 0.03f, "the menu's theme after the start-up scene");
        Assert.InRange(Peak(s), 0.05f, BelowFullScale);
    }
}

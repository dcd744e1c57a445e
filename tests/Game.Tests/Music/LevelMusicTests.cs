/*
 * Checks the music cue the game hands to the audio runtime: its bed, tension layer, tension level
 * and duck. Boot leaves the briefing open, and each test changes the clock, the kills, the
 * player's health or the sounds and steps long enough for the levels to settle. No audio output is
 * examined.
 */
using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Armory;
using DeadCount.Game.Music;
using DeadCount.Game.Preferences;
using DeadCount.Game.Scenes;
using DeadCount.Game.Tests.Level;

namespace DeadCount.Game.Tests.Music;

/// <summary>The music the game asks for, frame by frame: which bed, how tense, how ducked.</summary>
public class LevelMusicTests
{
    private static GameHarness Boot(int level) => LevelWorld.Boot(level, h => GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true);

    private static MusicCue Cue(GameHarness h) => h.Runtime.Audio.Music;

    [Theory]
    [InlineData(1, "Town")]
    [InlineData(4, "Farm")]
    [InlineData(7, "Farm")]
    [InlineData(8, "Yard")]
    public void A_level_plays_the_bed_of_its_environment_with_its_tension_layer(int level, string bed)
    {
        using var h = Boot(level);
        h.Step();
        Assert.Equal(bed + "Bed", Cue(h).Bed?.Name);
        Assert.Equal(bed + "Tension", Cue(h).Tension?.Name);
    }

    [Fact]
    public void The_menu_plays_its_theme_and_a_scene_without_music_asks_for_silence()
    {
        using var h = DeadCountGame.CreateHarness().Boot(SceneNames.MainMenu);
        h.Step();
        Assert.Equal(new MusicCue(Soundtrack.Menu.Bed, null, 0f, 0f), Cue(h));
        h.Runtime.Scenes.LoadNow(SceneNames.Range);
        h.Step();
        Assert.Equal(MusicCue.Silence, Cue(h));
    }

    [Fact]
    public void Tension_rises_in_the_last_twenty_seconds_and_falls_once_the_level_is_won()
    {
        using var h = Boot(2);
        h.StepSeconds(2);
        Assert.Equal(0f, Cue(h).TensionLevel);
        // Ten seconds less the two stepped leave 8 of the last 20, and (20 - 8) / 20 = 0.6 is the
        // middle of the accepted range.
        h.Manager().TimeLeft = 10f;
        h.StepSeconds(2);
        Assert.InRange(Cue(h).TensionLevel, 0.55f, 0.65f);
        h.Counters().DeathCount = LevelTableThreshold(2);
        // 2.5 s ends before the completion panel's 3 s delay, so tension must fall while the clock
        // still runs; the further second passes the delay.
        h.StepSeconds(2.5);
        Assert.Equal(0f, Cue(h).TensionLevel);
        // The bed plays on under the completion panel, which stops the game's clock.
        h.StepSeconds(1);
        Assert.Equal(0f, h.Runtime.Time.TimeScale);
        Assert.Same(Soundtrack.Town.Bed, Cue(h).Bed);
    }

    [Fact]
    public void Tension_falls_when_the_player_dies()
    {
        using var h = Boot(3);
        h.Manager().TimeLeft = 5f;
        h.StepSeconds(2);
        Assert.True(Cue(h).TensionLevel > 0.5f);
        h.Player().ApplyDamage(1000f);
        h.StepSeconds(3);
        Assert.Equal(0f, Cue(h).TensionLevel);
    }

    [Fact]
    public void The_music_ducks_under_the_briefing_and_under_a_shot_then_comes_back()
    {
        using var h = Boot(1);
        h.Step(10);
        Assert.Equal(LevelMusic.BriefingDuck, Cue(h).Duck, 3);
        h.Confirm().StepSeconds(1.5);
        Assert.Equal(0f, Cue(h).Duck);
        var gun = h.Manager().GameObject.AddComponent<AudioSource>();
        gun.PlayOnAwake = false;
        // The shot is queued with no delay so that it is played from within a stepped frame. Eight
        // frames later the duck must have reached its full gunfire depth, and 1.5 s without
        // another shot must bring it back to 0.
        h.Manager().CallLater(() => gun.PlayOneShot(Arsenal.Shots[0]), 0f);
        h.Step(8);
        Assert.Equal(LevelMusic.GunfireDuck, Cue(h).Duck, 3);
        h.StepSeconds(1.5);
        Assert.Equal(0f, Cue(h).Duck);
    }

    private static int LevelTableThreshold(int level) => Game.Level.LevelTable.Find(level)!.KillThreshold;
}

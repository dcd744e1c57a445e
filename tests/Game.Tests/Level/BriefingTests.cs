/*
 * Follows the mission briefing as it types its text into a label, through the three things a
 * player notices: the text so far, the typing object that is shown while the sound runs, and the
 * button's caption. LevelWorld boots a level with the briefing already up and its first character
 * typed. From there the tests step game time and read the label back.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;

namespace DeadCount.Game.Tests.Level;

public class BriefingTests
{
    private static string Typed(GameHarness h) => h.Text(GameplayPaths.BriefingText);

    private static string Button(GameHarness h) => h.Text(GameplayPaths.BriefingOk);

    private static bool Typing(GameHarness h) => h.IsShown(GameplayPaths.BriefingTyping);

    [Fact]
    public void Level_6_types_one_character_each_0_05_s_and_says_OK_with_the_next_to_last()
    {
        using var h = LevelWorld.Boot(6);
        var start = h.Runtime.Time.GameClock;
        Assert.True(h.IsShown(GameplayPaths.Briefing));
        Assert.Equal("K", Typed(h));
        Assert.True(Typing(h));
        // Two characters short of the 38 in the text, the last state before the switch.
        h.StepUntil(() => Typed(h).Length == 36, 3, "36 characters");
        Assert.True(Typing(h));
        Assert.Equal("SKIP", Button(h));
        h.StepUntil(() => Typed(h).Length == 37, 1, "37 characters");
        // The first character is there at the start, so the 37th comes after 36 waits of 0.05 s,
        // which is 1.8 s; the 38th follows at 1.85 s.
        Assert.Equal(1.8, h.Runtime.Time.GameClock - start, 2);
        Assert.False(Typing(h));
        Assert.Equal("OK", Button(h));
        h.StepUntil(() => Typed(h).Length == 38, 1, "the last character");
        Assert.Equal(1.85, h.Runtime.Time.GameClock - start, 2);
        Assert.Equal("Kill all zombies before they kill you.", Typed(h));
    }

    [Fact]
    public void Level_3_types_its_whole_text()
    {
        using var h = LevelWorld.Boot(3);
        // The 54 characters need 53 waits, about 2.65 s, so 4 s is ample.
        h.StepSeconds(4);
        Assert.Equal("Kill all the zombies. They are planning to attack you.", Typed(h));
    }

    /// <summary>
    /// Numbers on either side of 1 to 20 get the scene text too, instead of failing.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(0)]
    [InlineData(21)]
    public void A_level_without_a_text_of_its_own_types_the_label_s_scene_text(int level)
    {
        using var h = LevelWorld.Boot(level);
        h.StepSeconds(6);
        Assert.Equal(PanelsBuilder.DefaultBriefing, Typed(h));
        Assert.Equal("OK", Button(h));
    }

    [Theory]
    [InlineData("X")]
    [InlineData("")]
    public void A_text_of_one_character_or_none_never_stops_the_sound_or_relabels_the_button(string text)
    {
        // Level 15 has no text of its own, so what the boot callback puts in the label is what
        // gets typed. The switch to OK comes at one character short of the end, here 0 or -1, a
        // count that typing does not land on.
        using var h = LevelWorld.Boot(15, h => h.Get<Engine.Interface.UiText>(GameplayPaths.BriefingText).Text = text);
        h.StepSeconds(1);
        Assert.Equal(text, Typed(h));
        Assert.True(Typing(h));
        Assert.Equal("SKIP", Button(h));
    }

    [Fact]
    public void The_button_s_own_operation_only_silences_the_typing_which_goes_on()
    {
        using var h = LevelWorld.Boot(1);
        h.StepSeconds(0.5);
        // Called on the component, not by pressing the button, so its own effect stands alone: the
        // sound stops while the panel stays up and the text runs on to its end.
        h.Get<MissionBriefing>(GameplayPaths.LevelManager).Confirm();
        Assert.False(Typing(h));
        Assert.True(h.IsShown(GameplayPaths.Briefing));
        h.StepSeconds(5);
        Assert.Equal(BriefingTexts.For(1), Typed(h));
    }

    [Fact]
    public void Typing_stands_still_while_the_game_is_paused()
    {
        using var h = LevelWorld.Boot(1);
        h.Runtime.Time.TimeScale = 0f;
        h.StepSeconds(2);
        // Only the character typed at the start, as the waits between characters run on game time.
        Assert.Equal("U", Typed(h));
    }
}

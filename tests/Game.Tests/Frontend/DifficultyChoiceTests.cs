/*
 * Tests the difficulty question that stands between Play and the weapons screen. The first Play
 * shows it, and a choice stores both the difficulty and the DifficultyChosen flag, after which
 * Play goes straight to the weapons. Leaving by Escape or the back button stores no choice, so the
 * question returns, while changing the difficulty in the settings sets the same flag.
 */
using DeadCount.Engine.Input;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Tests.Frontend;

public class DifficultyChoiceTests
{
    [Theory]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    public void The_first_play_asks_once_with_normal_focused_and_the_choice_is_kept_and_goes_on_to_the_weapons(Difficulty chosen)
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.Play).Step();
        Assert.True(h.IsShown(MenuPaths.Difficulty));
        Assert.False(h.IsShown(MenuPaths.Weapons));
        Assert.Equal(MenuPaths.DifficultyButton(Difficulty.Normal), h.FocusedPath);

        h.Press(MenuPaths.DifficultyButton(chosen)).Step();
        var settings = GameSettings.Of(h.Runtime);
        // The flag is kept apart from the value, so accepting the focused Normal also counts as a
        // choice.
        Assert.Equal((chosen, true), (settings.Game.Difficulty, settings.Prompts.DifficultyChosen));
        Assert.True(h.IsShown(MenuPaths.Weapons));

        // Going back and pressing Play again in the same game shows that the question is not
        // repeated.
        h.Press(MenuPaths.WeaponsBack).Step().Press(MenuPaths.Play).Step();
        Assert.False(h.IsShown(MenuPaths.Difficulty));
        Assert.True(h.IsShown(MenuPaths.Weapons));
    }

    [Fact]
    public void Escape_or_back_returns_to_the_menu_with_nothing_chosen_and_the_next_play_asks_again()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.Play).Step().PressKey(Key.Escape);
        Assert.True(h.IsShown(MenuPaths.MainMenu));
        Assert.False(h.IsShown(MenuPaths.Difficulty));
        // The second Play has to show the question again for its back button to be pressed, so
        // this covers both ways out before the flag is checked.
        h.Press(MenuPaths.Play).Step().Press(MenuPaths.DifficultyBack).Step();
        Assert.True(h.IsShown(MenuPaths.MainMenu));
        Assert.False(GameSettings.Of(h.Runtime).Prompts.DifficultyChosen);
        h.Press(MenuPaths.Play).Step();
        Assert.True(h.IsShown(MenuPaths.Difficulty));
    }

    [Fact]
    public void Each_choice_says_what_it_changes()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.Play).Step();
        // The Easy and Hard texts are compared whole, line break included, so a changed figure or
        // word fails here; for Normal a phrase is enough.
        Assert.Equal("Zombies at 80% pace, 50% bite.\n150% of the time.", h.Text(MenuPaths.DifficultyButton(Difficulty.Easy) + "/Blurb"));
        Assert.Equal("Zombies at 115% pace, 125% bite.\n80% of the time.", h.Text(MenuPaths.DifficultyButton(Difficulty.Hard) + "/Blurb"));
        Assert.Contains("as it was made", h.Text(MenuPaths.DifficultyButton(Difficulty.Normal) + "/Blurb"));
    }

    [Fact]
    public void Settings_game_changes_it_later_and_a_choice_there_counts_as_the_first_play_s()
    {
        var h = MenuGame.Boot();
        h.Press(MenuPaths.SettingsButton).Step();
        h.Press(MenuPaths.Settings + "/TabGame").Step();
        // One press of Next on fresh settings leads to Hard.
        h.Press(MenuPaths.Settings + "/Game/Difficulty/Next").Step();
        Assert.Equal(Difficulty.Hard, GameSettings.Of(h.Runtime).Game.Difficulty);
        Assert.Equal("Hard", h.Text(MenuPaths.Settings + "/Game/Difficulty/Value"));
        // With this flag set, Play no longer asks, as the first test shows.
        Assert.True(GameSettings.Of(h.Runtime).Prompts.DifficultyChosen);
    }
}

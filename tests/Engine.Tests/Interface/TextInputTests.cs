/*
 * Checks the editing rules of UiTextInput by calling its methods directly, with no input or
 * frames: edits happen at the caret, and a selection is replaced or deleted as a whole.
 */
using DeadCount.Engine.Interface;

namespace DeadCount.Engine.Tests.Interface;

public class TextInputTests
{
    private static UiTextInput Field(string text = "")
    {
        var scene = new Engine.Scenes.Scene("s", 0, 1);
        var field = scene.CreateObject("f").AddComponent<UiTextInput>();
        field.Text = text;
        // Puts the caret at the end, where the tests count from.
        field.SetCaret(text.Length);
        return field;
    }

    [Fact]
    public void Typing_backspace_arrows_and_selection_edit_at_the_caret()
    {
        var f = Field("abc");
        // The caret goes from abc| to ab|c, then abX|c, and two backspaces leave a|c.
        f.MoveCaret(-1, extend: false);
        f.Insert("X");
        Assert.Equal("abXc", f.Text);
        f.Backspace();
        f.Backspace();
        Assert.Equal("ac", f.Text);
        f.SetCaret(0);
        f.MoveCaret(2, extend: true);
        Assert.Equal("ac", f.SelectedText);
        f.Insert("z");
        Assert.Equal("z", f.Text);
        f.SelectAll();
        f.Backspace();
        Assert.Equal("", f.Text);
    }

    [Fact]
    public void Paste_takes_the_first_line_drops_control_characters_and_respects_the_limit()
    {
        var f = Field();
        f.CharacterLimit = 10;
        // The first line has 14 characters, and the limit keeps ten of them.
        f.Paste("me@example.com\nsecond line");
        Assert.Equal("me@example", f.Text);
        var g = Field();
        g.Insert("a\tb\u0007c");
        Assert.Equal("abc", g.Text);
    }
}

/*
 * Checks that only colour tags count as markup: Strip removes them and keeps the spaces inside, a
 * lone < and other tags such as <b>, while Parse splits the text into runs.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Tests.Interface;

public class RichTextTests
{
    [Theory]
    [InlineData("<color=green> Succesully Registered </color>", " Succesully Registered ")]
    [InlineData("<color=red>Email Already Registered </color>", "Email Already Registered ")]
    [InlineData("plain", "plain")]
    [InlineData("a < b", "a < b")]
    [InlineData("<b>kept</b>", "<b>kept</b>")]
    [InlineData("<color=#FF000080>half</color> red", "half red")]
    public void Colour_tags_are_markup_not_characters(string text, string plain) => Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void Runs_carry_their_colour()
    {
        // Text outside a tag gets a null colour, and the spaces next to the tags stay with the
        // outer runs.
        var runs = RichText.Parse("x <color=red>bad</color> y");
        Assert.Equal([new RichText.Run("x ", null), new RichText.Run("bad", Color.Red), new RichText.Run(" y", null)], runs);
    }
}

/*
 * Checks that NoticeLines.Wrap breaks sentences to a given width, measuring text by its character
 * count so that widths here are plain numbers of letters.
 */
using DeadCount.Desktop.Hosting;

namespace DeadCount.Desktop.Tests;

public sealed class NoticeLinesTests
{
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("a /very/long/path here", 6, "a|/very/|long/p|ath|here")]
    [InlineData("exactly six", 6, "exactl|y six")]
    public void Sentences_break_at_spaces_and_a_word_too_long_for_a_line_anywhere(string sentence, int width, string expected)
    {
        // At width 6, "long/path" is cut into "long/p" and "ath"; "here" then takes its own line,
        // as "ath here" would be eight characters.
        var lines = NoticeLines.Wrap([sentence], text => text.Length, width);
        Assert.Equal(expected.Split('|'), lines);
        Assert.All(lines, l => Assert.InRange(l.Length, 1, width));
    }

    [Fact]
    public void Each_sentence_starts_a_line_of_its_own()
    {
        Assert.Equal(["First one.", "Second."], NoticeLines.Wrap(["First one.", "Second."], text => text.Length, 40));
    }
}

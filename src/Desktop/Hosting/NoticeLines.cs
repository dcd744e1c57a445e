/*
 * Breaks text into lines greedily: a word joins the current line while the measured result fits,
 * and otherwise starts a new one.
 */
namespace DeadCount.Desktop.Hosting;

/// <summary>Sentences broken into lines that fit a width, at spaces where it can (a long path at any character).</summary>
public static class NoticeLines
{
    /// <summary>
    /// Each sentence starts a line of its own, so an empty one gives an empty line.
    /// </summary>
    public static List<string> Wrap(IEnumerable<string> sentences, Func<string, int> measure, int width)
    {
        var lines = new List<string>();
        foreach (var sentence in sentences)
        {
            var line = "";
            foreach (var word in sentence.Split(' '))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (measure(joined) <= width)
                {
                    line = joined;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = word;
                // At width 5, one unit a character, "cdefghij" gives "cdefg" and leaves "hij" open
                // for the next word.
                while (line.Length > 1 && measure(line) > width)
                {
                    // At least one character is cut each time, so the loop ends even when a single
                    // character is wider than the width.
                    var fits = 1;
                    while (fits < line.Length - 1 && measure(line[..(fits + 1)]) <= width) fits++;
                    lines.Add(line[..fits]);
                    line = line[fits..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}

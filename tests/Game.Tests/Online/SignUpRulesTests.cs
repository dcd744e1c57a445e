/*
 * Checks the sign-up rules without a screen or a server. EmailAddress decides which addresses may
 * be sent, SignUpSettings which server address is used, and SignUpReply how an answer is read and
 * logged. The later tests treat settings and replies as outside text, which must reach the log as
 * one short printable line. A fresh Log in a test lets it count exactly what was written.
 */
using DeadCount.Engine.Net;
using DeadCount.Engine.Platform;
using DeadCount.Game.Online;

namespace DeadCount.Game.Tests.Online;

public class SignUpRulesTests
{
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("  player@example.com  ", true)]
    [InlineData("player@example.c", false)]
    [InlineData("player@example.comic", false)]
    [InlineData("player@example.io", true)]
    [InlineData("player@example.info", true)]
    [InlineData("first.last_x-y@mail.eu.example.org", true)]
    [InlineData("player@[192.168.0.1]", true)]
    [InlineData("player@[192.168.0.1", true)]
    [InlineData("player@example.com]", true)]
    [InlineData("player@example.com]]", false)]
    [InlineData("player@example.123", true)]
    [InlineData("player@example.1234", false)]
    [InlineData("player@[10.0.0.256]", true)]
    [InlineData("player@[10.0.0.1]]", false)]
    [InlineData("player+tag@example.com", false)]
    [InlineData("pl#yer@example.com", false)]
    [InlineData("plàyer@example.com", false)]
    [InlineData("play er@example.com", false)]
    [InlineData("player@example", false)]
    [InlineData("@example.com", false)]
    [InlineData("player@@example.com", false)]
    [InlineData("player@exa_mple.com", false)]
    [InlineData("", false)]
    public void The_address_pattern(string address, bool valid) => Assert.Equal(valid, EmailAddress.IsValid(address));

    [Fact]
    public void Addresses_longer_than_254_characters_are_refused_even_when_they_match()
    {
        var local = new string('a', 64);
        // 64 + 1 + 185 + 4 = 254, the longest length allowed; one more "a" in front makes 255 and
        // is refused though the shape still matches.
        var fits = local + "@" + new string('b', 254 - 64 - 1 - 4) + ".com";
        Assert.Equal(254, fits.Length);
        Assert.True(EmailAddress.IsValid(fits));
        Assert.False(EmailAddress.IsValid("a" + fits));
    }

    [Fact]
    public void Input_that_would_make_a_backtracking_engine_crawl_is_answered()
    {
        // Nested label repetition with no final part: exponential for a backtracking matcher.
        var hostile = "a@" + string.Concat(Enumerable.Repeat("a-", 120)) + "!";
        Assert.False(EmailAddress.IsValid(hostile));
        // A million characters must be turned down too; like the case above, what matters is that
        // the call returns promptly as well as the false.
        Assert.False(EmailAddress.IsValid(new string('a', 1_000_000) + "@x.com"));
    }

    [Theory]
    [InlineData(null, SignUpSettings.DefaultUrl)]
    [InlineData("https://staging.example.net/signup.php?", "https://staging.example.net/signup.php?")]
    [InlineData("http://127.0.0.1:8080/s.php?", "http://127.0.0.1:8080/s.php?")]
    [InlineData("http://localhost/s.php", "http://localhost/s.php")]
    [InlineData("http://signup.example.net/s.php", SignUpSettings.DefaultUrl)]
    [InlineData("file:///etc/passwd", SignUpSettings.DefaultUrl)]
    [InlineData("not an address", SignUpSettings.DefaultUrl)]
    public void The_sign_up_address_is_https_or_this_machine(string? configured, string used)
    {
        var settings = Settings.Empty;
        if (configured is not null) settings.With(GameFlags.SignUpUrl, configured);
        var log = new Log();
        Assert.Equal(used, SignUpSettings.Url(settings, log));
        // One line is logged exactly when a configured address was refused; a missing setting
        // falls back silently.
        Assert.Equal(configured is not null && used != configured, log.Lines.Count == 1);
    }

    [Fact]
    public void The_log_line_keeps_only_printable_characters_of_the_reply()
    {
        // The escape, direction and null characters are dropped, while "[2J" is printable and
        // stays. The comma makes two parts, hence the 2, and the first part is not the accepted
        // word, so the reply is no success.
        var reply = SignUpReply.Read("\u001b[2J\u202Esuccesss\u0000fully, more");
        Assert.Equal("2 / [2Jsuccesssfully", reply.LogLine);
        Assert.False(reply.Success);
    }

    /// <summary>
    /// The first value picks the branch in the test below. A misspelt name would not fail there but
    /// fall through to the store page branch.
    /// </summary>
    public static TheoryData<string, string> OutsideText => new()
    {
        { "sign-up reply", new string('x', 2000) },
        { "sign-up reply", "success\nerror: forged line" + new string('y', 300) },
        { "sign-up address setting", "http://example.net/\nerror: forged line" },
        { "sign-up address setting", "ftp://" + new string('z', 500) },
        { "store page setting", "https://store.example/\nerror: forged line" },
        { "store page setting", "file:///" + new string('w', 500) },
    };

    [Theory]
    [MemberData(nameof(OutsideText))]
    public void Outside_text_reaches_the_log_printable_and_cut_to_a_short_line(string sink, string text)
    {
        var log = new Log();
        switch (sink)
        {
            case "sign-up reply":
                log.Write(SignUpReply.Read(text).LogLine);
                break;
            case "sign-up address setting":
                SignUpSettings.Url(Settings.Empty.With(GameFlags.SignUpUrl, text), log);
                break;
            default:
                new UrlOpener(new RecordingUrlLauncher(), log).Open(text);
                break;
        }
        // Single rules out a second log line, and the control character check rules out a line
        // break within it, so "error: forged line" cannot pass for an entry of its own.
        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain(line, char.IsControl);
        // The 200 spare characters leave room for the wording around the quoted text.
        Assert.True(line.Length <= PrintableText.LogLimit + 200, $"{line.Length} characters: {line}");
        // Text over the limit must say that it was cut, so a reader of the log does not take the
        // rest for the whole.
        if (text.Length > PrintableText.LogLimit) Assert.Contains("more characters)", line);
    }
}

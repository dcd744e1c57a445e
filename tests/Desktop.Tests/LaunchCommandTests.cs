/*
 * Feeds argument lists and made-up environments to LaunchCommand.Parse and checks what comes back,
 * without starting the game. An accepted line gives settings; a refused one gives null settings,
 * exit code 2 and a message on the error writer; help and version give null settings with exit
 * code 0. The last test compares the declared flags with the README's table, so a new flag must be
 * documented there.
 */
using DeadCount.Desktop.Launch;
using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Online;

namespace DeadCount.Desktop.Tests;

/// <summary>The command line read in-process: values and their sources, refusals, help and version.</summary>
public sealed class LaunchCommandTests
{
    private static readonly Dictionary<string, string> NoEnvironment = new();

    /// <summary>
    /// With no environment given, an empty one is used, so variables set on the machine running the
    /// tests cannot change a result.
    /// </summary>
    private static (LaunchResult Result, string Output, string Error) Parse(string[] args, Dictionary<string, string>? environment = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = LaunchCommand.Parse(args, environment ?? NoEnvironment, output, error);
        return (result, output.ToString(), error.ToString());
    }

    [Fact]
    public void Settings_come_from_defaults_then_environment_then_flags()
    {
        // The data folder is set here and by a flag, so the flag must win; the seed is set only
        // here, so 7 must come through. PATH stands for unrelated variables, which must not cause
        // a refusal.
        var env = new Dictionary<string, string> { ["DEADCOUNT_DATA_DIR"] = "/env", ["DEADCOUNT_SEED"] = "7", ["PATH"] = "/bin" };
        var s = Parse(["--data-dir", "/flag", "--headless", "--level=5"], env).Result.Settings!;
        Assert.Equal("/flag", s.Get(GameFlags.DataDir));
        Assert.Equal(7, s.Get(GameFlags.Seed));
        Assert.True(s.Get(GameFlags.Headless));
        Assert.False(s.IsSet(GameFlags.BenchRender));
        Assert.Equal(5, s.Get(GameFlags.Level));
        // Get falls back to the default while IsSet stays false, so a caller can tell a default of
        // 1280 from a width that was asked for.
        Assert.Equal(1280, s.Get(GameFlags.Width));
        Assert.False(s.IsSet(GameFlags.Width));
        Assert.True(s.Get(GameFlags.Vsync));
        // A switch that is on by default can only be turned off by an explicit value.
        Assert.False(Parse(["--vsync", "false"]).Result.Settings!.Get(GameFlags.Vsync));
    }

    [Fact]
    public void The_address_setting_comes_from_the_environment_or_the_command_line()
    {
        var env = new Dictionary<string, string> { ["DEADCOUNT_SIGNUP_URL"] = "https://env.example.net/s?" };
        Assert.Equal("https://env.example.net/s?", SignUpSettings.Url(Parse([], env).Result.Settings!, new Log()));
        // The same environment is passed again, so this also shows the flag winning over the
        // variable.
        Assert.Equal("https://flag.example.net/s?", SignUpSettings.Url(Parse(["--signup-url", "https://flag.example.net/s?"], env).Result.Settings!, new Log()));
    }

    [Theory]
    [InlineData("--level", "25", "--level wants a whole number from 1 to 20; '25' is not that")]
    [InlineData("--level", "three", "--level wants a whole number from 1 to 20")]
    [InlineData("--coins", "-5", "--coins wants a whole number from 0 up")]
    [InlineData("--owned-guns", "0,7", "--owned-guns wants shop positions 0 to 4")]
    [InlineData("--equip", "1e3", "--equip wants")]
    [InlineData("--autoplay", "0", "--autoplay wants a level or a range of levels between 1 and 20")]
    [InlineData("--vsync", "maybe", "'maybe'")]
    [InlineData("--levle", "3", "'--levle'")]
    [InlineData("--signup-url", "javascript:x", "--signup-url wants an https address (plain http only to this machine); 'javascript:x' is not that")]
    [InlineData("--signup-url", "http://signup.example.net/s?", "--signup-url wants an https address")]
    [InlineData("--ads-config", "/nowhere/ads.json", "--ads-config wants a configuration file that is there; '/nowhere/ads.json' is not that")]
    [InlineData("--ads-config", "/", "--ads-config wants a configuration file that is there")]
    [InlineData("--audio-out", "/nowhere/out.wav", "--audio-out wants a file in a folder that is there; '/nowhere/out.wav' is not that")]
    [InlineData("--audio-out", "/tmp", "--audio-out wants a file in a folder that is there")]
    public void A_bad_value_or_an_unknown_flag_is_refused_with_exit_code_2_and_says_which(string flag, string value, string message)
    {
        // The flags in front are valid, so the refusal must come from the pair under test.
        var (result, _, error) = Parse(["--scene", "gameplay", "--grenades", "3", flag, value]);
        // One bad value voids the whole line: no partly filled settings come back.
        Assert.Null(result.Settings);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, error);
        Assert.Contains("--help", error);
    }

    /// <summary>
    /// A null value means the flag is passed as a single argument, with its value after the equals
    /// sign. A null scene means a refusal is expected. Accepted names come back in the declared
    /// spelling, so "Range" gives "range"; spaces are not trimmed, so "Gameplay " is refused.
    /// </summary>
    [Theory]
    [InlineData("--scene", "Gameplay", "Gameplay")]
    [InlineData("--scene", "gameplay", "Gameplay")]
    [InlineData("--scene=MAINMENU", null, "MainMenu")]
    [InlineData("--scene", "Range", "range")]
    [InlineData("--scene", "demo", "demo")]
    [InlineData("--scene", "Nope", null)]
    [InlineData("--scene=TRUE", null, null)]
    [InlineData("--scene", "Game play", null)]
    [InlineData("--scene", "Gameplay ", null)]
    public void A_scene_is_named_in_any_case_and_any_other_name_is_refused_with_the_list(string flag, string? value, string? scene)
    {
        var (result, _, error) = Parse(value is null ? [flag] : [flag, value]);
        if (scene is not null)
        {
            Assert.Equal(scene, result.Settings!.Get(GameFlags.Scene));
            return;
        }
        Assert.Equal((null, 2), (result.Settings, result.ExitCode));
        // The expected text stops at the opening quote, because the refused name that follows
        // differs from case to case.
        Assert.Contains("--scene wants one of the scenes Startup, MainMenu, Gameplay, range, demo; '", error);
    }

    [Theory]
    [InlineData("DEADCOUNT_SCENE", "nope", "--scene wants one of the scenes")]
    [InlineData("DEADCOUNT_SIGNUP_URL", "javascript:alert(1)", "--signup-url wants an https address")]
    [InlineData("DEADCOUNT_ADS_CONFIG", "/nowhere/ads.json", "--ads-config wants a configuration file that is there")]
    public void The_same_checks_hold_for_the_environment(string variable, string value, string message)
    {
        var (result, _, error) = Parse([], new Dictionary<string, string> { [variable] = value });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"{message}", error);
        // Naming the variable matters because the message speaks of a flag that the user never
        // typed.
        Assert.Contains($"(from {variable})", error);
    }

    [Fact]
    public void Accepted_addresses_and_files_are_kept_as_given()
    {
        // The file has to exist for the flag to be accepted, so this relies on Ads/ads.json lying
        // beside the test binaries.
        var config = Path.Combine(AppContext.BaseDirectory, "Ads", "ads.json");
        var s = Parse(["--signup-url", "http://127.0.0.1:8080/s.php?", "--ads-config", config]).Result.Settings!;
        Assert.Equal("http://127.0.0.1:8080/s.php?", s.Get(GameFlags.SignUpUrl));
        Assert.Equal(config, s.Get(GameFlags.AdsConfig));
    }

    [Fact]
    public void A_bad_value_in_the_environment_is_refused_naming_the_variable()
    {
        var (result, _, error) = Parse([], new Dictionary<string, string> { ["DEADCOUNT_FPS_CAP"] = "fast" });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--fps-cap wants a whole number from 0 up; 'fast' is not that (from DEADCOUNT_FPS_CAP)", error);
    }

    [Fact]
    public void Help_lists_every_flag_with_its_meaning_and_default_and_version_prints_the_version()
    {
        var (help, output, _) = Parse(["--help"]);
        // Help wraps long texts over several lines; folding each run of whitespace into one space
        // lets a flag's text be found whole.
        var flowing = System.Text.RegularExpressions.Regex.Replace(output, @"\s+", " ");
        Assert.Equal((null, 0), (help.Settings, help.ExitCode));
        foreach (var flag in GameFlags.All)
        {
            // The space after the name keeps a longer flag with the same beginning from counting
            // as this one.
            var line = output.Split('\n').FirstOrDefault(l => l.TrimStart().StartsWith("--" + flag.Name + " ", StringComparison.Ordinal));
            Assert.True(line is not null, $"--{flag.Name} is not in the help:\n{output}");
            Assert.Contains(flag.Help, flowing);
        }
        Assert.Contains("(default: 1280)", output);

        var (version, printed, _) = Parse(["--version"]);
        // Null settings with code 0 mean there is nothing to launch, yet nothing went wrong.
        Assert.Equal((null, 0), (version.Settings, version.ExitCode));
        Assert.Equal($"DeadCount {GameVersion.Text}", printed.Trim());
        // The pattern has no end anchor, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }

    [Fact]
    public void The_readme_flag_table_lists_exactly_the_declared_flags()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));
        var table = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        // The search starts at 3 to step past the section's own heading marks, and it needs a
        // later second-level heading to end the section. Only lines starting with a bar are kept,
        // so flags mentioned in the prose do not count.
        table = string.Join('\n', table[..table.IndexOf("\n## ", 3, StringComparison.Ordinal)].Split('\n').Where(l => l.StartsWith('|')));
        // The lookbehind skips double dashes that follow a word character or another dash; the
        // group keeps the name without its dashes.
        var named = System.Text.RegularExpressions.Regex.Matches(table, @"(?<![\w-])--([a-z][a-z0-9-]*)").Select(m => m.Groups[1].Value).ToHashSet();
        // Help and version are added by hand because the table must list them too.
        var declared = GameFlags.All.Select(f => f.Name).Append("help").Append("version").ToHashSet();
        // Comparing both ways shows which side is behind: first flags missing from the table, then
        // table names that no flag declares.
        Assert.Equal([], declared.Except(named).Order());
        Assert.Equal([], named.Except(declared).Order());
    }
}

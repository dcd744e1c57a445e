using System.CommandLine;
using System.CommandLine.Help;
using DeadCount.Engine.Platform;
using DeadCount.Game;

namespace DeadCount.Desktop.Launch;

/// <summary>
/// The command line, built from the game's flag catalogue: --help lists every flag with its default, --version
/// prints the version, and an unknown flag or a bad value (on the command line or in DEADCOUNT_NAME) is refused
/// with a clear message and exit code 2. Anything else becomes the run's settings.
/// </summary>
public static class LaunchCommand
{
    public const int UsageError = 2;

    public static LaunchResult Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, string> environment, TextWriter output, TextWriter error)
    {
        var root = new RootCommand($"DeadCount {GameVersion.Text}, a first-person zombie shooter. Every flag also works as an environment variable DEADCOUNT_NAME (upper case, '-' as '_'), e.g. DEADCOUNT_DATA_DIR=/tmp/dc; a flag given on the command line wins.");
        var options = new List<(Flag Flag, Option Option)>();
        foreach (var flag in GameFlags.All)
        {
            var option = Declare(flag);
            option.Description = flag.DefaultText is { } d ? $"{flag.Help} (default: {d})" : flag.Help;
            root.Options.Add(option);
            options.Add((flag, option));
        }
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0) return Refuse(error, parsed.Errors.Select(e => e.Message));
        if (parsed.Action is HelpAction)
        {
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return LaunchResult.Exit(0);
        }
        if (parsed.GetResult(root.Options.OfType<VersionOption>().Single()) is not null)
        {
            output.WriteLine($"DeadCount {GameVersion.Text}");
            return LaunchResult.Exit(0);
        }
        var settings = Settings.Empty;
        var problems = new List<string>();
        foreach (var (flag, option) in options)
        {
            string? text;
            var from = "";
            if (parsed.GetResult(option) is { Implicit: false } given) text = given.Tokens.Count == 0 ? "true" : given.Tokens[0].Value;
            else if (environment.TryGetValue(flag.EnvironmentVariable, out var value))
            {
                text = value;
                from = $" (from {flag.EnvironmentVariable})";
            }
            else continue;
            if (!flag.TrySet(settings, text, out var problem)) problems.Add(problem + from);
        }
        return problems.Count > 0 ? Refuse(error, problems) : LaunchResult.Run(settings);
    }

    // Values are read by the flag itself, so every source gives the same message; the library only splits the line.
    // A switch is a bool option so that help shows it without a value; "--vsync false" still gives it one.
    private static Option Declare(Flag flag) => flag.IsSwitch
        ? new Option<bool>("--" + flag.Name) { Arity = ArgumentArity.ZeroOrOne, CustomParser = _ => true }
        : new Option<string>("--" + flag.Name) { Arity = ArgumentArity.ExactlyOne, HelpName = flag.ValueName };

    /// <summary>The process's own environment, for <see cref="Parse"/>.</summary>
    public static IReadOnlyDictionary<string, string> Environment()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry e in System.Environment.GetEnvironmentVariables())
            if (e.Value is string value) result[(string)e.Key] = value;
        return result;
    }

    private static LaunchResult Refuse(TextWriter error, IEnumerable<string> problems)
    {
        foreach (var p in problems) error.WriteLine($"DeadCount: {p}");
        error.WriteLine("Run DeadCount --help to see every flag.");
        return LaunchResult.Exit(UsageError);
    }
}

namespace DeadCount.Engine.Platform;

/// <summary>
/// One place for every setting a user or a test may change. A value comes from, in rising priority:
/// the default given at the read, an environment variable DEADCOUNT_NAME (upper case, '-' as '_'),
/// and a command-line flag --name value (or --name=value).
/// </summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public static Settings Empty => new();

    public static Settings From(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var settings = new Settings();
        environment ??= ReadEnvironment();
        foreach (var (name, value) in environment)
        {
            if (value is null || !name.StartsWith("DEADCOUNT_", StringComparison.Ordinal)) continue;
            settings._values[name["DEADCOUNT_".Length..].ToLowerInvariant().Replace('_', '-')] = value;
        }
        var list = args.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var arg = list[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal)) continue;
            var body = arg[2..];
            var eq = body.IndexOf('=');
            if (eq >= 0) settings._values[body[..eq]] = body[(eq + 1)..];
            else if (i + 1 < list.Count && !list[i + 1].StartsWith("--", StringComparison.Ordinal)) settings._values[body] = list[++i];
            else settings._values[body] = "true";
        }
        return settings;
    }

    public Settings With(string name, string value)
    {
        _values[name] = value;
        return this;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public string Get(string name, string fallback) => _values.TryGetValue(name, out var v) ? v : fallback;

    public string? Get(string name) => _values.TryGetValue(name, out var v) ? v : null;

    public bool GetBool(string name, bool fallback) =>
        _values.TryGetValue(name, out var v) ? v is "1" or "true" or "yes" or "on" : fallback;

    public int GetInt(string name, int fallback) =>
        _values.TryGetValue(name, out var v) && int.TryParse(v, out var n) ? n : fallback;

    private static Dictionary<string, string?> ReadEnvironment()
    {
        var result = new Dictionary<string, string?>();
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            result[(string)e.Key] = e.Value as string;
        return result;
    }
}

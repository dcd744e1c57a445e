using System.Globalization;

namespace DeadCount.Engine.Platform;

/// <summary>
/// One setting a user or a test may change: its name (the flag --name and the environment variable
/// DEADCOUNT_NAME), what it does, its default and how its text is read. The host's command line is built
/// from these, so a name is spelt once.
/// </summary>
public abstract class Flag
{
    private protected Flag(string name, string help, string? valueName, string? defaultText)
    {
        Name = name;
        Help = help;
        ValueName = valueName;
        DefaultText = defaultText;
    }

    public string Name { get; }

    public string Help { get; }

    /// <summary>What the value is called in help (N, DIR, URL); null for a switch that needs no value.</summary>
    public string? ValueName { get; }

    /// <summary>The default as help shows it; null where there is none to show.</summary>
    public string? DefaultText { get; }

    public bool IsSwitch => ValueName is null;

    public string EnvironmentVariable => "DEADCOUNT_" + Name.ToUpperInvariant().Replace('-', '_');

    /// <summary>Reads <paramref name="text"/> into <paramref name="settings"/>, or says what was wanted.</summary>
    public abstract bool TrySet(Settings settings, string text, out string problem);

    public static Flag<bool> Switch(string name, string help, bool fallback = false) =>
        new(name, help, null, fallback ? "true" : null, fallback, "true or false", ReadBool);

    public static Flag<int> Number(string name, string help, int fallback, int min = 0, int max = int.MaxValue, string valueName = "N") =>
        new(name, help, valueName, fallback.ToString(CultureInfo.InvariantCulture), fallback, Range(min, max), (string t, out int v) => ReadInt(t, min, max, out v));

    /// <summary>A number that only counts when given.</summary>
    public static Flag<int?> OptionalNumber(string name, string help, int min = 0, int max = int.MaxValue, string valueName = "N") =>
        new(name, help, valueName, null, null, Range(min, max), (string t, out int? v) =>
        {
            var ok = ReadInt(t, min, max, out var n);
            v = n;
            return ok;
        });

    public static Flag<double> Decimal(string name, string help, double fallback, double min, string valueName = "N") =>
        new(name, help, valueName, fallback.ToString(CultureInfo.InvariantCulture), fallback, $"a number above {min.ToString(CultureInfo.InvariantCulture)}",
            (string t, out double v) => double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v > min && double.IsFinite(v));

    public static Flag<string> Text(string name, string help, string fallback, string valueName) =>
        new(name, help, valueName, fallback, fallback, "a value", (string t, out string v) => (v = t).Length > 0);

    /// <summary>A text that only counts when given.</summary>
    public static Flag<string?> OptionalText(string name, string help, string valueName) =>
        new(name, help, valueName, null, null, "a value", (string t, out string? v) => (v = t).Length > 0);

    private static string Range(int min, int max) => max == int.MaxValue
        ? $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} up"
        : $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    private static bool ReadInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool ReadBool(string text, out bool value)
    {
        switch (text.ToLowerInvariant())
        {
            case "1" or "true" or "yes" or "on":
                value = true;
                return true;
            case "0" or "false" or "no" or "off":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }
}

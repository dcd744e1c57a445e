using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace DeadCount.Game.Level.Data;

/// <summary>
/// Reading and writing level files (format <see cref="Version"/>, described in README): a syntax error is
/// reported with its line and position, counted from 1, and never thrown.
/// </summary>
public static class LevelFile
{
    public const int Version = 1;

    /// <summary>A custom level file is refused past this size before it is read.</summary>
    public const long MaxBytes = 256 * 1024;

    public static LevelSetData? ReadSet(string text, out string? problem) => Read(text, LevelJson.Default.LevelSetData, out problem);

    public static LevelData? ReadLevel(string text, out string? problem) => Read(text, LevelJson.Default.LevelData, out problem);

    public static string Write(LevelSetData set) => JsonSerializer.Serialize(set, LevelJson.Default.LevelSetData);

    public static string Write(LevelData level) => JsonSerializer.Serialize(level, LevelJson.Default.LevelData);

    /// <summary>
    /// A short, stable mark of a level's data: the same values give the same mark whatever the spacing or comments
    /// of the file, and any changed value changes it, so a run recorded on other data can be told apart.
    /// </summary>
    public static string Fingerprint(LevelData level)
    {
        var compact = JsonSerializer.SerializeToUtf8Bytes(level, Compact.LevelData);
        return Convert.ToHexStringLower(SHA256.HashData(compact), 0, 16);
    }

    private static readonly LevelJson Compact = new(new JsonSerializerOptions(LevelJson.Default.Options) { WriteIndented = false });

    private static T? Read<T>(string text, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, out string? problem) where T : class
    {
        problem = null;
        try
        {
            var data = JsonSerializer.Deserialize(text, type);
            if (data is null) problem = "the file holds null, not a level";
            return data;
        }
        catch (JsonException e)
        {
            problem = At(e) + Reason(e);
            return null;
        }
    }

    private static string At(JsonException e) => e.LineNumber is { } line
        ? string.Create(CultureInfo.InvariantCulture, $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}: ")
        : "";

    // The message's own "Path: ... | LineNumber: ..." tail repeats what the prefix says.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        var reason = new StringBuilder(tail < 0 ? message : message[..tail]);
        if (e.Path is { Length: > 1 } path) reason.Append(" (at ").Append(path).Append(')');
        return reason.ToString();
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>The file's JSON form: camel-case names, enums as words, indented for a person to read and edit.</summary>
internal static class SettingsJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static string Write(GameSettings settings) => JsonSerializer.Serialize(settings, Options);

    /// <summary>The settings in the text, or null with what is wrong.</summary>
    public static GameSettings? Read(string text, out string problem)
    {
        problem = "";
        try
        {
            if (JsonSerializer.Deserialize<GameSettings>(text, Options) is { } settings)
            {
                settings.Clamp();
                return settings;
            }
            problem = "it holds no settings";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }
}

using System.Text.Json;

namespace DeadCount.Game.Preferences;

/// <summary>settings.json as text, in the game's JSON form (camel-case names, enums as words, indented).</summary>
internal static class SettingsJson
{
    public static string Write(GameSettings settings) => JsonSerializer.Serialize(settings, GameJson.Default.GameSettings);

    /// <summary>The settings in the text, or null with what is wrong.</summary>
    public static GameSettings? Read(string text, out string problem)
    {
        problem = "";
        try
        {
            if (JsonSerializer.Deserialize(text, GameJson.Default.GameSettings) is { } settings)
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

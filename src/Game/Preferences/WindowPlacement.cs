using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>Where the window was last left, for the host to put it back; null values mean "let the system choose".</summary>
public sealed class WindowPlacement
{
    public int? X { get; set; }

    public int? Y { get; set; }

    public int? Width { get; set; }

    public int? Height { get; set; }

    public bool Maximized { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

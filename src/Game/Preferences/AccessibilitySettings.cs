using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>The Accessibility page.</summary>
public sealed class AccessibilitySettings
{
    /// <summary>Blue and orange in place of the HUD's green and red signals.</summary>
    public bool ColourBlindPalette { get; set; }

    /// <summary>Words on screen for the sounds that carry information.</summary>
    public bool Captions { get; set; }

    /// <summary>Softer, slower flashes and pulses.</summary>
    public bool ReducedFlashing { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

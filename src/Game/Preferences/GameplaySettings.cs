using System.Text.Json;
using System.Text.Json.Serialization;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Level;

namespace DeadCount.Game.Preferences;

/// <summary>The Game page: difficulty, touch overlay, crosshair, house ads and what losing focus does.</summary>
public sealed class GameplaySettings
{
    public const float MinCrosshairSize = 0.5f, MaxCrosshairSize = 2f;

    /// <summary>How hard the levels are; asked for on the first PLAY. Left out of the file while Normal, as files before it were.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Difficulty Difficulty { get; set; } = Difficulty.Normal;

    public TouchControlsMode TouchControls { get; set; } = TouchControlsMode.Auto;

    public CrosshairStyle Crosshair { get; set; } = CrosshairStyle.Cross;

    /// <summary>Crosshair size as a factor of the normal size.</summary>
    public float CrosshairSize { get; set; } = 1f;

    /// <summary>Crosshair colour as "#RRGGBB".</summary>
    public string CrosshairColour { get; set; } = "#FFFFFF";

    /// <summary>The game's own ads (the ad service's hide-ads switch is the opposite); rewarded videos still pay.</summary>
    public bool HouseAds { get; set; } = true;

    /// <summary>Pause the level when the window loses focus; false keeps it running.</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The crosshair colour, white when the text is not a colour.</summary>
    [JsonIgnore]
    public Color CrosshairColor => HexColour.TryParse(CrosshairColour, out var c) ? c : Color.White;

    internal void Clamp()
    {
        if (!Enum.IsDefined(Difficulty)) Difficulty = Difficulty.Normal;
        if (!Enum.IsDefined(TouchControls)) TouchControls = TouchControlsMode.Auto;
        if (!Enum.IsDefined(Crosshair)) Crosshair = CrosshairStyle.Cross;
        CrosshairSize = SettingsMath.Clamp(CrosshairSize, MinCrosshairSize, MaxCrosshairSize, 1f);
        if (!HexColour.TryParse(CrosshairColour, out _)) CrosshairColour = "#FFFFFF";
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>The Audio page: volumes from 0 to 1 (music's included) and muting while the window is in the background.</summary>
public sealed class AudioSettings
{
    public float Master { get; set; } = 1f;

    public float Effects { get; set; } = 1f;

    public float Interface { get; set; } = 1f;

    public bool MuteWhenUnfocused { get; set; } = true;

    /// <summary>After the switch, where files written before the soundtrack already kept a "music" key.</summary>
    public float Music { get; set; } = 0.8f;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    internal void Clamp()
    {
        Master = SettingsMath.Clamp(Master, 0f, 1f, 1f);
        Effects = SettingsMath.Clamp(Effects, 0f, 1f, 1f);
        Interface = SettingsMath.Clamp(Interface, 0f, 1f, 1f);
        Music = SettingsMath.Clamp(Music, 0f, 1f, 0.8f);
    }
}

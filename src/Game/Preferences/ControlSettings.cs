using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>The Controls page: look, pad and the way held actions work.</summary>
public sealed class ControlSettings
{
    public const float MinMouseSensitivity = 0.005f, MaxMouseSensitivity = 1f, DefaultMouseSensitivity = 0.1f;
    public const float MinPadSensitivity = 0.1f, MaxPadSensitivity = 5f;
    public const float MaxPadDeadZone = 0.5f;

    /// <summary>Degrees turned per pixel of mouse movement.</summary>
    public float MouseSensitivity { get; set; } = DefaultMouseSensitivity;

    public bool InvertMouseY { get; set; }

    public bool InvertPadY { get; set; }

    /// <summary>Scale of the right stick's look speed; 1 is the kit's own response.</summary>
    public float PadSensitivity { get; set; } = 1f;

    /// <summary>Radius of the sticks' inner dead zone, 0 to 0.5 of full deflection.</summary>
    public float PadDeadZone { get; set; } = 0.2f;

    public PressMode Aim { get; set; } = PressMode.Hold;

    public PressMode Crouch { get; set; } = PressMode.Hold;

    public PressMode Sprint { get; set; } = PressMode.Hold;

    public bool AutoFire { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    internal void Clamp()
    {
        MouseSensitivity = SettingsMath.Clamp(MouseSensitivity, MinMouseSensitivity, MaxMouseSensitivity, DefaultMouseSensitivity);
        PadSensitivity = SettingsMath.Clamp(PadSensitivity, MinPadSensitivity, MaxPadSensitivity, 1f);
        PadDeadZone = SettingsMath.Clamp(PadDeadZone, 0f, MaxPadDeadZone, 0.2f);
    }
}

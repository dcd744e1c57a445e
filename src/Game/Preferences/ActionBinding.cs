using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>
/// What the player bound to one action, as text ("Key W", "Mouse Left", "Wheel Up", "Pad South", "Pad RightTrigger";
/// "" for nothing). Only actions the player changed are stored; the rest follow the defaults.
/// </summary>
public sealed class ActionBinding
{
    public string Primary { get; set; } = "";

    public string Secondary { get; set; } = "";

    public string Pad { get; set; } = "";

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    public string this[BindingColumn column]
    {
        get => column switch { BindingColumn.Primary => Primary, BindingColumn.Secondary => Secondary, _ => Pad };
        set
        {
            switch (column)
            {
                case BindingColumn.Primary: Primary = value; break;
                case BindingColumn.Secondary: Secondary = value; break;
                default: Pad = value; break;
            }
        }
    }

    public ActionBinding Copy() => new() { Primary = Primary, Secondary = Secondary, Pad = Pad, Unknown = Unknown };
}

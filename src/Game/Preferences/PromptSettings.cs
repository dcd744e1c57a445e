using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>Questions and cards the player has answered for good.</summary>
public sealed class PromptSettings
{
    /// <summary>"Don't ask again" as earlier builds kept it; the answer now lives with the progress (read once, at start).</summary>
    public bool SignUpDontAskAgain { get; set; }

    /// <summary>"Not now" at an earlier start, as earlier builds kept it; now kept with the progress (read once, at start).</summary>
    public bool SignUpPutOff { get; set; }

    /// <summary>The controls card at the first level start was dismissed.</summary>
    public bool ControlsCardDismissed { get; set; }

    /// <summary>The difficulty was chosen on the first PLAY; from then on it is changed under Settings, Game.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool DifficultyChosen { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

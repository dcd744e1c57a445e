using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>Questions and cards the player has answered for good.</summary>
public sealed class PromptSettings
{
    /// <summary>The sign-up screen no longer opens by itself at start.</summary>
    public bool SignUpDontAskAgain { get; set; }

    /// <summary>The sign-up screen was put off with "Not now" at an earlier start; it now offers "Don't ask again".</summary>
    public bool SignUpPutOff { get; set; }

    /// <summary>The controls card at the first level start was dismissed.</summary>
    public bool ControlsCardDismissed { get; set; }

    /// <summary>The difficulty was chosen on the first PLAY; from then on it is changed under Settings, Game.</summary>
    public bool DifficultyChosen { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

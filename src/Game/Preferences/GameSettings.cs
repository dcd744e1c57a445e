using System.Text.Json;
using System.Text.Json.Serialization;
using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Preferences;

/// <summary>
/// The player's settings, typed and with defaults, one page per section. Read the values anywhere; change them
/// through <see cref="Change"/> so that every listener applies them at once and the file is written.
/// </summary>
public sealed class GameSettings
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;

    public ControlSettings Controls { get; set; } = new();

    public DisplaySettings Display { get; set; } = new();

    public AudioSettings Audio { get; set; } = new();

    public GameplaySettings Game { get; set; } = new();

    public AccessibilitySettings Accessibility { get; set; } = new();

    /// <summary>Rebound actions by action id; an action not here uses its defaults.</summary>
    public Dictionary<string, ActionBinding> Bindings { get; set; } = new(StringComparer.Ordinal);

    public PromptSettings Prompts { get; set; } = new();

    /// <summary>The host's own record of the window, kept across runs.</summary>
    public WindowPlacement Window { get; set; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>Raised after every change, with the settings as they now are.</summary>
    public event Action<GameSettings>? Changed;

    /// <summary>The settings of a running game.</summary>
    public static GameSettings Of(GameRuntime runtime) => SettingsSystem.Of(runtime).Settings;

    /// <summary>Makes a change, brings every value back into its range and tells the listeners.</summary>
    public void Change(Action<GameSettings> edit)
    {
        edit(this);
        Clamp();
        Changed?.Invoke(this);
    }

    /// <summary>Puts one page back to its defaults (unknown keys of the page are kept).</summary>
    public void Reset(SettingsPage page) => Change(s => SettingsPages.Reset(s, page));

    internal void Clamp()
    {
        Controls ??= new();
        Display ??= new();
        Audio ??= new();
        Game ??= new();
        Accessibility ??= new();
        Bindings ??= new(StringComparer.Ordinal);
        Prompts ??= new();
        Window ??= new();
        Controls.Clamp();
        Display.Clamp();
        Audio.Clamp();
        Game.Clamp();
    }
}

using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The way into the settings screen from the main menu and the pause panel. The settings screen (issue 12,
/// settings and rebinding) sets <see cref="Open"/>; until it does, the buttons only log.
/// </summary>
public sealed class SettingsEntry
{
    /// <summary>Opens the settings screen over the current one; Escape there comes back.</summary>
    public Action<GameRuntime>? Open { get; set; }

    public static SettingsEntry Of(GameRuntime runtime) => runtime.Statics.Get<SettingsEntry>();

    public static void OpenFrom(GameRuntime runtime)
    {
        if (Of(runtime).Open is { } open) open(runtime);
        else runtime.Log.Write("Settings: the settings screen is not part of this build yet");
    }
}

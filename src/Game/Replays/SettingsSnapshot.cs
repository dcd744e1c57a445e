using DeadCount.Game.Preferences;

namespace DeadCount.Game.Replays;

/// <summary>
/// The settings as a recording keeps them: whole, as the file would hold them, at the start of a level and after
/// each change during it. A replay takes a snapshot up where the recording had it, so bindings, look and the
/// rest are what the player had, frame for frame, however the change was made.
/// </summary>
public static class SettingsSnapshot
{
    public const string Kind = "settings";

    public static string Of(GameSettings settings) => SettingsJson.Write(settings);

    /// <summary>Makes the live settings the snapshot's, telling their listeners, unless they are that already.</summary>
    public static void Apply(GameSettings live, string snapshot)
    {
        if (Of(live) == snapshot || SettingsJson.Read(snapshot, out _) is not { } taken) return;
        live.Change(s =>
        {
            s.Version = taken.Version;
            s.Controls = taken.Controls;
            s.Display = taken.Display;
            s.Audio = taken.Audio;
            s.Game = taken.Game;
            s.Accessibility = taken.Accessibility;
            s.Bindings = taken.Bindings;
            s.Prompts = taken.Prompts;
            s.Window = taken.Window;
            s.Unknown = taken.Unknown;
        });
    }
}

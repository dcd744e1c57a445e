using DeadCount.Engine.Platform;
using DeadCount.Game.Scenes;

namespace DeadCount.Desktop.Hosting;

/// <summary>What the desktop build starts with when the command line does not say.</summary>
public static class DesktopDefaults
{
    /// <summary>
    /// Opens the host's demo scene while the start-up scene is still a stand-in; drop this default once the
    /// game's own scenes are in.
    /// </summary>
    public static Settings Apply(Settings settings) =>
        settings.Has("scene") ? settings : settings.With("scene", SceneNames.Demo);
}

using DeadCount.Engine.Hosting;
using DeadCount.Game.Preferences;

namespace DeadCount.Desktop.Hosting;

/// <summary>Saves what a failing game holds and says plainly what became of it: saved, or not saved and why.</summary>
public static class CrashSaving
{
    /// <summary>The sentences for the crash message ("Your progress was saved. "), empty for a game that keeps no files.</summary>
    public static string SaveAndSay(GameRuntime runtime)
    {
        var store = runtime.Store;
        var progress = Attempt(store.Save) ?? store.UnsavedBecause;
        var said = store.FilePath is null ? ""
            : progress is null ? "Your progress was saved. "
            : $"Your progress was not saved: {progress}. ";
        SettingsFile? file = null;
        var settings = Attempt(() =>
        {
            var system = SettingsSystem.Of(runtime);
            file = system.File;
            system.Flush();
        }) ?? file?.UnsavedBecause;
        return settings is null || file is { Path: null } ? said : said + $"Your settings were not saved: {settings}. ";
    }

    private static string? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }
}

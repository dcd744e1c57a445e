using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Development start: "--scene gameplay --level N" plays a level directly, and store overrides set up the
/// player for it (--coins, --owned-guns 0,2,3, --equip slot, --grenades, --health-kits), applied once at boot
/// and only when given. The command line has checked every value already, so a bad one never gets here.
/// </summary>
public static class DevStart
{
    public static void Apply(GameRuntime runtime)
    {
        var settings = runtime.Settings;
        NormaliseScene(runtime);
        var writes = new List<(string Key, int Value)>();
        Number(settings, GameFlags.Level, Keys.Levels, writes);
        Number(settings, GameFlags.Coins, Keys.Coin, writes);
        Number(settings, GameFlags.Equip, Keys.EquipeItem, writes);
        Number(settings, GameFlags.Grenades, Keys.Grenade, writes);
        Number(settings, GameFlags.HealthKits, Keys.Health, writes);
        if (settings.Get(GameFlags.OwnedGuns) is { } owned)
            for (var gun = 0; gun < owned.Length; gun++) writes.Add((Keys.Gun(gun), owned[gun] ? 1 : 0));
        foreach (var (key, value) in writes) runtime.Store.SetInt(key, value);
        if (writes.Count > 0) runtime.Log.Write("Development overrides applied: " + string.Join(", ", writes.Select(w => w.Key + "=" + w.Value.ToString(CultureInfo.InvariantCulture))));
    }

    // Scene names on the command line are forgiving about case: "gameplay" is the Gameplay scene.
    private static void NormaliseScene(GameRuntime runtime)
    {
        if (runtime.Settings.Get(GameFlags.Scene) is not { } asked || runtime.Scenes.IndexOf(asked) >= 0) return;
        foreach (var definition in runtime.Scenes.Catalogue)
            if (string.Equals(definition.Name, asked, StringComparison.OrdinalIgnoreCase)) runtime.Settings.With(GameFlags.Scene, definition.Name);
    }

    private static void Number(Settings settings, Flag<int?> flag, string key, List<(string, int)> writes)
    {
        if (settings.Get(flag) is { } value) writes.Add((key, value));
    }
}

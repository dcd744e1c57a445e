using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Armory;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Development start: "--scene gameplay --level N" plays a level directly, and store overrides set up the
/// player for it (--coins, --owned-guns 0,2,3, --equip slot, --grenades, --health-kits), applied once at boot
/// and only when given. Every value is checked first; if any is bad, none is applied and each problem is logged.
/// </summary>
public static class DevStart
{
    public static void Apply(GameRuntime runtime)
    {
        var settings = runtime.Settings;
        NormaliseScene(runtime);
        var writes = new List<Override>();
        var problems = new List<string>();
        Number(settings, "level", new(Keys.Levels, static (p, v) => p.Level.Select(v)), LevelTable.First, LevelTable.Last, writes, problems);
        Number(settings, "coins", new(Keys.Coin, static (p, v) => p.Coins.SetBalance(v)), 0, int.MaxValue, writes, problems);
        Number(settings, "equip", new(Keys.EquipeItem, static (p, v) => p.Guns.Equip(v)), 0, 9, writes, problems);
        Number(settings, "grenades", new(Keys.Grenade, static (p, v) => p.Grenades.Set(v)), 0, 99, writes, problems);
        Number(settings, "health-kits", new(Keys.Health, static (p, v) => p.HealthKits.Set(v)), 0, 99, writes, problems);
        OwnedGuns(settings, writes, problems);
        if (problems.Count > 0)
        {
            foreach (var p in problems) runtime.Log.Error(p);
            runtime.Log.Write("The development overrides were not applied; the saved progress is unchanged");
            return;
        }
        var progress = PlayerProgress.Of(runtime);
        foreach (var w in writes) w.Target.Apply(progress, w.Value);
        if (writes.Count > 0) runtime.Log.Write("Development overrides applied: " + string.Join(", ", writes.Select(w => w.Target.Key + "=" + w.Value.ToString(CultureInfo.InvariantCulture))));
    }

    // Scene names on the command line are forgiving about case: "gameplay" is the Gameplay scene.
    private static void NormaliseScene(GameRuntime runtime)
    {
        if (runtime.Settings.Get("scene") is not { } asked || runtime.Scenes.IndexOf(asked) >= 0) return;
        foreach (var definition in runtime.Scenes.Catalogue)
            if (string.Equals(definition.Name, asked, StringComparison.OrdinalIgnoreCase)) runtime.Settings.With("scene", definition.Name);
    }

    private static void Number(Settings settings, string name, Target target, int min, int max, List<Override> writes, List<string> problems)
    {
        if (settings.Get(name) is not { } text) return;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) writes.Add(new(target, value));
        else problems.Add($"--{name} wants a whole number from {min} to {max}; '{text}' is not one");
    }

    private static void OwnedGuns(Settings settings, List<Override> writes, List<string> problems)
    {
        if (settings.Get("owned-guns") is not { } text) return;
        var owned = new bool[GunCatalogue.Count];
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var gun) && gun < GunCatalogue.Count) owned[gun] = true;
            else
            {
                problems.Add($"--owned-guns wants shop positions 0 to {GunCatalogue.Count - 1} separated by commas, such as 0,2; '{text}' is not that");
                return;
            }
        }
        for (var gun = 0; gun < GunCatalogue.Count; gun++)
        {
            var position = gun;
            writes.Add(new(new(Keys.Gun(gun), (p, v) => p.Guns.SetOwned(position, v == 1)), owned[gun] ? 1 : 0));
        }
    }

    /// <summary>A saved value the overrides can set, named by its key in the log line.</summary>
    private sealed record Target(string Key, Action<PlayerProgress, int> Apply);

    private sealed record Override(Target Target, int Value);
}

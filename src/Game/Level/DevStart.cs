using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// Development start: "--scene gameplay --level N" plays a level directly, and store overrides set up the
/// player for it (--coins, --owned-guns 0,2,3, --equip slot, --grenades, --health-kits), applied once at boot
/// and only when given. Every value is checked first; if any is bad, none is applied and each problem is logged.
/// </summary>
public static class DevStart
{
    private const int ShopGuns = 5;

    public static void Apply(GameRuntime runtime)
    {
        var settings = runtime.Settings;
        NormaliseScene(runtime);
        var writes = new List<(string Key, int Value)>();
        var problems = new List<string>();
        Number(settings, "level", Keys.Levels, LevelTable.First, LevelTable.Last, writes, problems);
        Number(settings, "coins", Keys.Coin, 0, int.MaxValue, writes, problems);
        Number(settings, "equip", Keys.EquipeItem, 0, 9, writes, problems);
        Number(settings, "grenades", Keys.Grenade, 0, 99, writes, problems);
        Number(settings, "health-kits", Keys.Health, 0, 99, writes, problems);
        OwnedGuns(settings, writes, problems);
        if (problems.Count > 0)
        {
            foreach (var p in problems) runtime.Log.Error(p);
            runtime.Log.Write("The development overrides were not applied; the saved progress is unchanged");
            return;
        }
        foreach (var (key, value) in writes) runtime.Store.SetInt(key, value);
        if (writes.Count > 0) runtime.Log.Write("Development overrides applied: " + string.Join(", ", writes.Select(w => w.Key + "=" + w.Value.ToString(CultureInfo.InvariantCulture))));
    }

    // Scene names on the command line are forgiving about case: "gameplay" is the Gameplay scene.
    private static void NormaliseScene(GameRuntime runtime)
    {
        if (runtime.Settings.Get("scene") is not { } asked || runtime.Scenes.IndexOf(asked) >= 0) return;
        foreach (var definition in runtime.Scenes.Catalogue)
            if (string.Equals(definition.Name, asked, StringComparison.OrdinalIgnoreCase)) runtime.Settings.With("scene", definition.Name);
    }

    private static void Number(Settings settings, string name, string key, int min, int max, List<(string, int)> writes, List<string> problems)
    {
        if (settings.Get(name) is not { } text) return;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) writes.Add((key, value));
        else problems.Add($"--{name} wants a whole number from {min} to {max}; '{text}' is not one");
    }

    private static void OwnedGuns(Settings settings, List<(string, int)> writes, List<string> problems)
    {
        if (settings.Get("owned-guns") is not { } text) return;
        var owned = new bool[ShopGuns];
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var gun) && gun < ShopGuns) owned[gun] = true;
            else
            {
                problems.Add($"--owned-guns wants shop positions 0 to {ShopGuns - 1} separated by commas, such as 0,2; '{text}' is not that");
                return;
            }
        }
        for (var gun = 0; gun < ShopGuns; gun++) writes.Add((Keys.Gun(gun), owned[gun] ? 1 : 0));
    }
}

using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Armory;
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
        var writes = new List<Override>();
        Number(settings, GameFlags.Level, new(Keys.Levels, static (p, v) => p.Level.Select(v)), writes);
        Number(settings, GameFlags.Coins, new(Keys.Coin, static (p, v) => p.Coins.SetBalance(v)), writes);
        Number(settings, GameFlags.Equip, new(Keys.EquipeItem, static (p, v) => p.Guns.Equip(v)), writes);
        Number(settings, GameFlags.Grenades, new(Keys.Grenade, static (p, v) => p.Grenades.Set(v)), writes);
        Number(settings, GameFlags.HealthKits, new(Keys.Health, static (p, v) => p.HealthKits.Set(v)), writes);
        if (settings.Get(GameFlags.OwnedGuns) is { } owned)
            for (var gun = 0; gun < owned.Length; gun++)
            {
                var position = gun;
                writes.Add(new(new(Keys.Gun(gun), (p, v) => p.Guns.SetOwned(position, v == 1)), owned[gun] ? 1 : 0));
            }
        var progress = PlayerProgress.Of(runtime);
        // A level started directly on a new store would find no gun in hand: the MP5 is owned from the start.
        if (settings.Get(GameFlags.Level) is not null && settings.Get(GameFlags.Equip) is null && !progress.Guns.HasEquipped && StarterOwned(settings, progress))
        {
            writes.Add(new(new(Keys.Gun(GunCatalogue.Starter.Position), static (p, _) => p.Guns.Grant(GunCatalogue.Starter.Position)), 1));
            writes.Add(new(new(Keys.EquipeItem, static (p, v) => p.Guns.Equip(v)), GunCatalogue.Starter.Slot));
        }
        foreach (var w in writes) w.Target.Apply(progress, w.Value);
        if (writes.Count > 0) runtime.Log.Write("Development overrides applied: " + string.Join(", ", writes.Select(w => w.Target.Key + "=" + w.Value.ToString(CultureInfo.InvariantCulture))));
    }

    private static bool StarterOwned(Settings settings, PlayerProgress progress)
    {
        var position = GunCatalogue.Starter.Position;
        return settings.Get(GameFlags.OwnedGuns) is { } owned ? owned.Length > position && owned[position] : !progress.Guns.Disowned(position);
    }

    private static void Number(Settings settings, Flag<int?> flag, Target target, List<Override> writes)
    {
        if (settings.Get(flag) is { } value) writes.Add(new(target, value));
    }

    /// <summary>A saved value the overrides can set, named by its key in the log line.</summary>
    private sealed record Target(string Key, Action<PlayerProgress, int> Apply);

    private sealed record Override(Target Target, int Value);
}

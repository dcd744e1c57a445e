using DeadCount.Engine.Platform;

namespace DeadCount.Game.Tests;

/// <summary>
/// Settings from flags ("--name value", "--name=value", a lone switch) through the game's flag catalogue, each
/// value read by its flag as the command line reads it.
/// </summary>
public static class FlagArgs
{
    public static Settings Read(params string[] args)
    {
        var settings = Settings.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var (name, value) = args[i].IndexOf('=') is var eq and > 0 ? (args[i][..eq], args[i][(eq + 1)..]) : (args[i], null);
            var flag = GameFlags.All.Single(f => "--" + f.Name == name);
            value ??= flag.IsSwitch && (i + 1 == args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) ? "true" : args[++i];
            Assert.True(flag.TrySet(settings, value, out var problem), problem);
        }
        return settings;
    }
}

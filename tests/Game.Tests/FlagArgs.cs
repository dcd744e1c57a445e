using DeadCount.Engine.Platform;

namespace DeadCount.Game.Tests;

/// <summary>Settings from "--name value" pairs through the game's flag catalogue, as the command line reads them.</summary>
public static class FlagArgs
{
    public static Settings Read(params string[] args)
    {
        var settings = Settings.Empty;
        for (var i = 0; i < args.Length; i += 2)
        {
            var flag = GameFlags.All.Single(f => "--" + f.Name == args[i]);
            Assert.True(flag.TrySet(settings, args[i + 1], out var problem), problem);
        }
        return settings;
    }
}

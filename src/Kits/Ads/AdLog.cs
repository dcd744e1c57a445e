using DeadCount.Engine.Platform;

namespace DeadCount.Kits.Ads;

/// <summary>The ad service's own logger: the game's log, unless the ad configuration switches it off.</summary>
public sealed class AdLog(Log log, bool enabled)
{
    public bool Enabled { get; } = enabled;

    public void Write(string line)
    {
        if (Enabled) log.Write(line);
    }
}

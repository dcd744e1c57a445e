namespace DeadCount.Engine.Platform;

/// <summary>Reachability set by a test or a setting.</summary>
public sealed class FixedNetworkStatus(bool reachable) : INetworkStatus
{
    public bool IsReachable { get; set; } = reachable;
}

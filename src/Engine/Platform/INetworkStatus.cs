namespace DeadCount.Engine.Platform;

/// <summary>Whether the device reports any network reachability (not whether a given server answers).</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

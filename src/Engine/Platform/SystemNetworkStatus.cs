/*
 * Queries the system anew on each read, so successive answers can differ.
 */
using System.Net.NetworkInformation;

namespace DeadCount.Engine.Platform;

public sealed class SystemNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            // A failed query counts as unreachable.
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}

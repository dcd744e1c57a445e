using System.Text;

namespace DeadCount.Game.Tests.Online;

/// <summary>A request exactly as the test server read it off the wire.</summary>
public sealed record ReceivedRequest(string Method, string Target, string Version, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>Every value sent under the name (case-insensitive, as HTTP names are).</summary>
    public IReadOnlyList<string> HeaderValues(string name) =>
        Headers.Where(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).ToList();
}

namespace DeadCount.Engine.Storage;

// Temporary in-memory stand-in until the persistent store lands.
public sealed class SaveStore : IDisposable
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();
    public static SaveStore InMemory() => new();
    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _ints[key] = value;
    public string GetString(string key, string defaultValue) => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => _strings[key] = value;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
    public void Save() { }
    public void DeleteAll() { _ints.Clear(); _strings.Clear(); }
    public void Tick(double unscaledSeconds) { }
    public void Dispose() { }
}

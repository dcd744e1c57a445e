namespace DeadCount.Engine.Hosting;

/// <summary>
/// Class-level state that must outlive scene loads, one copy per running game. Kept per runtime rather than in
/// static fields so that several games (tests) can run side by side in one process.
/// </summary>
public sealed class ProcessStatics
{
    private readonly Dictionary<Type, object> _values = new();

    public T Get<T>() where T : class, new()
    {
        if (_values.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        _values[typeof(T)] = created;
        return created;
    }
}

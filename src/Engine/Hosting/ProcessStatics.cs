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

    /// <summary>Registers a value built elsewhere; a second registration of the same type is a wiring mistake.</summary>
    public void Add<T>(T value) where T : class
    {
        if (!_values.TryAdd(typeof(T), value)) throw new InvalidOperationException($"{typeof(T).Name} is registered already");
    }

    /// <summary>A registered value; asks nothing into being.</summary>
    public T Require<T>() where T : class =>
        _values.TryGetValue(typeof(T), out var existing) ? (T)existing
            : throw new InvalidOperationException($"{typeof(T).Name} was never registered: the game's configuration builds it");
}

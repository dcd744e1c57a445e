namespace DeadCount.Engine.Hosting;

/// <summary>
/// The services of one running game that outlive scene loads, by type. Whoever puts the game together adds them
/// once, in its stated order; everyone else only gets them. Kept per runtime rather than in static fields so that
/// several games (tests) can run side by side in one process.
/// </summary>
public sealed class RuntimeServices
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers a service; a second one of the same type is a wiring mistake.</summary>
    public T Add<T>(T service) where T : class
    {
        if (!_services.TryAdd(typeof(T), service)) throw new InvalidOperationException($"{typeof(T).Name} is registered already");
        return service;
    }

    /// <summary>A registered service; asks nothing into being.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} was never registered: whoever builds the runtime adds it");

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;
}

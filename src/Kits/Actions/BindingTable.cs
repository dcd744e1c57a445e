namespace DeadCount.Kits.Actions;

/// <summary>
/// Which device controls feed which names: data that a controls screen can list and change while the game runs.
/// Names are case-sensitive, as the code that reads them spells them. On-screen controls and virtual values
/// need no entry here; they feed a name directly.
/// </summary>
public sealed class BindingTable
{
    private readonly Dictionary<string, ControlBinding> _byName = new(StringComparer.Ordinal);
    private readonly List<ControlBinding> _ordered = new();

    /// <summary>Grows by one with each name bound for the first time, so readers know to look for it.</summary>
    public int NameCount => _ordered.Count;

    /// <summary>Every bound name, in the order it was first bound.</summary>
    public IReadOnlyList<ControlBinding> Controls => _ordered;

    public bool TryGet(string name, out ControlBinding binding) => _byName.TryGetValue(name, out binding!);

    public ControlBinding? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Adds device controls to a name (a control already bound there is not added twice).</summary>
    public BindingTable Bind(string name, params InputSource[] sources)
    {
        var binding = GetOrAdd(name);
        foreach (var s in sources) binding.Add(s);
        return this;
    }

    public BindingTable Bind(ActionId id, params InputSource[] sources) => Bind(ActionNames.Of(id), sources);

    /// <summary>Replaces everything bound to a name.</summary>
    public BindingTable Rebind(string name, params InputSource[] sources)
    {
        GetOrAdd(name).Clear();
        return Bind(name, sources);
    }

    public BindingTable Rebind(ActionId id, params InputSource[] sources) => Rebind(ActionNames.Of(id), sources);

    public ControlBinding? Find(ActionId id) => Find(ActionNames.Of(id));

    public bool Unbind(string name, InputSource source) => _byName.TryGetValue(name, out var b) && b.Remove(source);

    public BindingTable SetResponse(string name, AxisResponse response)
    {
        GetOrAdd(name).Response = response;
        return this;
    }

    public BindingTable Clone()
    {
        var copy = new BindingTable();
        foreach (var b in _ordered)
        {
            copy.Bind(b.Name, [.. b.Sources]);
            copy.SetResponse(b.Name, b.Response);
        }
        return copy;
    }

    private ControlBinding GetOrAdd(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A control needs a name", nameof(name));
        if (_byName.TryGetValue(name, out var existing)) return existing;
        var binding = new ControlBinding(name);
        _byName.Add(name, binding);
        _ordered.Add(binding);
        return binding;
    }
}

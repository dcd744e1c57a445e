namespace DeadCount.Kits.Actions;

/// <summary>One named axis or button: the device controls that feed it and how its smoothed value responds.</summary>
public sealed class ControlBinding
{
    private readonly List<InputSource> _sources = new();

    internal ControlBinding(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputSource> Sources => _sources;

    public AxisResponse Response { get; set; } = AxisResponse.Instant;

    internal void Add(InputSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal bool Remove(InputSource source) => _sources.Remove(source);

    internal void Clear() => _sources.Clear();

    public override string ToString() => $"{Name}: {(_sources.Count == 0 ? "(none)" : string.Join(", ", _sources))}";
}

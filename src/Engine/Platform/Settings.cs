namespace DeadCount.Engine.Platform;

/// <summary>
/// The settings of one run, read by their <see cref="Flag"/>: the value the host read from the command line or
/// the environment, else the flag's default. The host fills it; the game only reads it.
/// </summary>
public sealed class Settings
{
    private readonly Dictionary<Flag, object?> _values = new();

    public static Settings Empty => new();

    public T Get<T>(Flag<T> flag) => _values.TryGetValue(flag, out var v) ? (T)v! : flag.Default;

    public bool IsSet(Flag flag) => _values.ContainsKey(flag);

    public Settings With<T>(Flag<T> flag, T value)
    {
        _values[flag] = value;
        return this;
    }
}

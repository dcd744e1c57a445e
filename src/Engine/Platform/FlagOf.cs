using DeadCount.Engine.Net;

namespace DeadCount.Engine.Platform;

/// <summary>A flag whose value is a <typeparamref name="T"/>; see <see cref="Flag"/>.</summary>
public sealed class Flag<T> : Flag
{
    public delegate bool Reader(string text, out T value);

    private readonly Reader _read;
    private readonly string _wanted;

    public Flag(string name, string help, string? valueName, string? defaultText, T fallback, string wanted, Reader read)
        : base(name, help, valueName, defaultText)
    {
        Default = fallback;
        _wanted = wanted;
        _read = read;
    }

    public T Default { get; }

    public override bool TrySet(Settings settings, string text, out string problem)
    {
        if (_read(text, out var value))
        {
            settings.With(this, value);
            problem = "";
            return true;
        }
        problem = $"--{Name} wants {_wanted}; '{PrintableText.Of(text)}' is not that";
        return false;
    }

    /// <summary>The same flag read another way, for a shape the factories do not cover (a list, a checked range); no default.</summary>
    public Flag<TValue> Typed<TValue>(string wanted, Flag<TValue>.Reader read) => new(Name, Help, ValueName, DefaultText, default!, wanted, read);
}

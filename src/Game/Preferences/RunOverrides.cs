using DeadCount.Engine.Platform;
using Flags = DeadCount.Engine.Platform.Settings;

namespace DeadCount.Game.Preferences;

/// <summary>
/// Today's window, ad and difficulty flags (or their DEADCOUNT_ variables) over the settings, for one run: the file keeps
/// what it held unless the player changes that setting while the game runs.
/// </summary>
internal sealed class RunOverrides
{
    private readonly List<Override> _applied = new();

    public void Apply(Flags flags, GameSettings s)
    {
        var d = s.Display;
        Set(flags, GameFlags.Width, () => d.Width, v => d.Width = v);
        Set(flags, GameFlags.Height, () => d.Height, v => d.Height = v);
        Set(flags, GameFlags.FpsCap, () => d.FrameCap, v => d.FrameCap = v);
        Set(flags, GameFlags.Vsync, () => d.VSync, v => d.VSync = v);
        Set(flags, GameFlags.Msaa, () => d.AntiAliasing, v => d.AntiAliasing = v);
        Set(flags, GameFlags.RenderScale, () => d.RenderScale, v => d.RenderScale = v);
        Set(flags, GameFlags.HideAds, () => !s.Game.HouseAds, v => s.Game.HouseAds = !v);
        if (flags.Get(GameFlags.Difficulty) is { } difficulty) Apply(difficulty, () => s.Game.Difficulty, v => s.Game.Difficulty = v);
        s.Clamp();
        foreach (var o in _applied) o.Value = o.Read();
    }

    /// <summary>The text <paramref name="write"/> makes of the settings with every still-overridden value as stored.</summary>
    public string WithStoredValues(GameSettings settings, Func<GameSettings, string> write)
    {
        var kept = new List<Override>();
        foreach (var o in _applied)
        {
            if (!Equals(o.Read(), o.Value)) continue;
            o.Write(o.Stored);
            kept.Add(o);
        }
        try
        {
            return write(settings);
        }
        finally
        {
            foreach (var o in kept) o.Write(o.Value);
        }
    }

    private void Set<T>(Flags flags, Flag<T> flag, Func<T> read, Action<T> write) where T : notnull
    {
        if (flags.IsSet(flag)) Apply(flags.Get(flag), read, write);
    }

    private void Apply<T>(T value, Func<T> read, Action<T> write) where T : notnull
    {
        var stored = read();
        write(value);
        _applied.Add(new Override(() => read(), v => write((T)v), stored));
    }

    private sealed class Override(Func<object> read, Action<object> write, object stored)
    {
        public Func<object> Read { get; } = read;
        public Action<object> Write { get; } = write;
        public object Stored { get; } = stored;
        public object Value { get; set; } = stored;
    }
}

using DeadCount.Kits.Ads;
using Flags = DeadCount.Engine.Platform.Settings;

namespace DeadCount.Game.Preferences;

/// <summary>
/// Today's window and ad flags (or their DEADCOUNT_ variables) over the settings, for one run: the file keeps
/// what it held unless the player changes that setting while the game runs.
/// </summary>
internal sealed class RunOverrides
{
    public const string Width = "width", Height = "height", FpsCap = "fps-cap", VSync = "vsync", Msaa = "msaa";

    private readonly List<Override> _applied = new();

    public void Apply(Flags flags, GameSettings s)
    {
        var d = s.Display;
        Int(flags, Width, () => d.Width, v => d.Width = v);
        Int(flags, Height, () => d.Height, v => d.Height = v);
        Int(flags, FpsCap, () => d.FrameCap, v => d.FrameCap = v);
        Bool(flags, VSync, () => d.VSync, v => d.VSync = v);
        Bool(flags, Msaa, () => d.AntiAliasing, v => d.AntiAliasing = v);
        Bool(flags, AdConfigLoader.HideAdsSetting, () => !s.Game.HouseAds, v => s.Game.HouseAds = !v);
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

    private void Int(Flags flags, string name, Func<int> read, Action<int> write)
    {
        if (!flags.Has(name)) return;
        var stored = read();
        write(flags.GetInt(name, stored));
        _applied.Add(new Override(() => read(), v => write((int)v), stored));
    }

    private void Bool(Flags flags, string name, Func<bool> read, Action<bool> write)
    {
        if (!flags.Has(name)) return;
        var stored = read();
        write(flags.GetBool(name, stored));
        _applied.Add(new Override(() => read(), v => write((bool)v), stored));
    }

    private sealed class Override(Func<object> read, Action<object> write, object stored)
    {
        public Func<object> Read { get; } = read;
        public Action<object> Write { get; } = write;
        public object Stored { get; } = stored;
        public object Value { get; set; } = stored;
    }
}

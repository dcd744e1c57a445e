namespace DeadCount.Engine.Audio;

/// <summary>The global listener volume and the frame's sound commands for the host to carry out.</summary>
public sealed class AudioSystem
{
    private readonly List<SoundCommand> _commands = new();
    private float _listenerVolume = 1f;

    /// <summary>Master volume, 0 (off) to 1 (on); not saved.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Commands issued since the start of the current frame.</summary>
    public IReadOnlyList<SoundCommand> Commands => _commands;

    /// <summary>Every play command ever issued, by clip name; handy for tests and the bot.</summary>
    public int PlayCount(string clipName) => _playCounts.TryGetValue(clipName, out var n) ? n : 0;

    private readonly Dictionary<string, int> _playCounts = new(StringComparer.Ordinal);

    internal void Add(SoundCommand command)
    {
        _commands.Add(command);
        if (command.Clip is { } clip && command.Action != SoundAction.Stop)
            _playCounts[clip.Name] = PlayCount(clip.Name) + 1;
    }

    internal void BeginFrame() => _commands.Clear();
}

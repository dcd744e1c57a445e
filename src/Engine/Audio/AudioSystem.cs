namespace DeadCount.Engine.Audio;

/// <summary>
/// The frame's sound commands for the host to carry out, and the mix they go out at: the global listener volume
/// (the game's sound switch), the player's master and channel volumes, and a mute while the window is away.
/// </summary>
public sealed class AudioSystem
{
    // Room for a busy frame's sounds and every clip's count, so playing adds nothing to the heap in play.
    private readonly List<SoundCommand> _commands = new(64);
    private readonly float[] _channels = [1f, 1f, 1f];
    private float _listenerVolume = 1f;
    private float _master = 1f;

    /// <summary>Master volume, 0 (off) to 1 (on); not saved.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Unit(value);
    }

    /// <summary>The player's overall volume, 0 to 1, under the listener volume.</summary>
    public float MasterVolume
    {
        get => _master;
        set => _master = Unit(value);
    }

    /// <summary>Silences everything without touching any volume (the window lost focus).</summary>
    public bool Muted { get; set; }

    public float ChannelVolume(AudioChannel channel) => _channels[(int)channel];

    public void SetChannelVolume(AudioChannel channel, float volume) => _channels[(int)channel] = Unit(volume);

    /// <summary>How loud a clip played at a volume comes out, before distance: 0 to 1.</summary>
    public float Gain(AudioClip? clip, float volume)
    {
        if (Muted) return 0f;
        var channel = clip is null ? 1f : _channels[(int)clip.Channel];
        return Unit(volume) * _listenerVolume * _master * channel;
    }

    /// <summary>The music asked for this frame; silence unless something in the scene asks again each frame.</summary>
    public MusicCue Music { get; set; }

    /// <summary>How loud the music comes out, before its own tension and ducking: 0 to 1.</summary>
    public float MusicGain => Muted ? 0f : _listenerVolume * _master * _channels[(int)AudioChannel.Music];

    /// <summary>Commands issued since the start of the current frame.</summary>
    public IReadOnlyList<SoundCommand> Commands => _commands;

    /// <summary>Every play command ever issued, by clip name; handy for tests and the bot.</summary>
    public int PlayCount(string clipName) => _playCounts.TryGetValue(clipName, out var n) ? n : 0;

    private readonly Dictionary<string, int> _playCounts = new(64, StringComparer.Ordinal);

    internal void Add(SoundCommand command)
    {
        _commands.Add(command);
        if (command.Clip is { } clip && command.Action != SoundAction.Stop)
            _playCounts[clip.Name] = PlayCount(clip.Name) + 1;
    }

    internal void BeginFrame()
    {
        _commands.Clear();
        Music = MusicCue.Silence;
    }

    private static float Unit(float value) => Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
}

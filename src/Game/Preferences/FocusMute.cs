using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Preferences;

/// <summary>Silences the game while its window is in the background, when the player asked for that.</summary>
internal sealed class FocusMute(AudioSettings settings) : IFrameSystem
{
    public AudioSettings Settings { get; set; } = settings;

    public void Tick(GameRuntime runtime) => runtime.Audio.Muted = Settings.MuteWhenUnfocused && !runtime.Input.WindowFocused;
}

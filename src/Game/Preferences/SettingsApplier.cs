using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Controls;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Preferences;

/// <summary>
/// Applies the settings that belong to the whole game (bindings, look, volumes) at start and after every
/// change; scene parts read theirs from <see cref="GameSettings"/> as they start and when it changes.
/// </summary>
public static class SettingsApplier
{
    public static void Install(GameRuntime runtime, GameSettings settings)
    {
        var bindings = ActionMap.Of(runtime).Bindings;
        var mute = new FocusMute(settings.Audio);
        runtime.AddSystem(mute);
        settings.Changed += s => Apply(runtime, bindings, mute, s);
        Apply(runtime, bindings, mute, settings);
    }

    private static void Apply(GameRuntime runtime, BindingTable bindings, FocusMute mute, GameSettings s)
    {
        mute.Settings = s.Audio;
        GameBindings.Apply(bindings, s);
        var audio = runtime.Audio;
        audio.MasterVolume = s.Audio.Master;
        audio.SetChannelVolume(AudioChannel.Effects, s.Audio.Effects);
        audio.SetChannelVolume(AudioChannel.Interface, s.Audio.Interface);
        audio.SetChannelVolume(AudioChannel.Music, s.Audio.Music);
    }
}

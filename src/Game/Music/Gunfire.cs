using DeadCount.Engine.Audio;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;

namespace DeadCount.Game.Music;

/// <summary>The loud sounds the music ducks under: every gun's shot and the grenade's blast.</summary>
public static class Gunfire
{
    private static readonly HashSet<AudioClip> Loud = [.. Arsenal.Shots, Sounds.GrenadeExplosion];

    /// <summary>Whether any of the frame's commands starts a shot or a blast.</summary>
    public static bool StartedThisFrame(AudioSystem audio)
    {
        var commands = audio.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Action != SoundAction.Stop && commands[i].Clip is { } clip && Loud.Contains(clip)) return true;
        return false;
    }
}

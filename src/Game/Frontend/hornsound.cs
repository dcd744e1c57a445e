using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>A button that plays its own clip on every click, overlapping what is still playing.</summary>
#pragma warning disable CS8981 // the scenes and saved wiring know it by this name
public sealed class hornsound : Behaviour
{
    public AudioClip? Sound;

    public UiButton? button => GetComponent<UiButton>();

    public AudioSource? source => GetComponent<AudioSource>();

    protected override void OnStart()
    {
        GameObject.AddComponent<AudioSource>();
        // The first source of the object: the one just added unless the object already carried one.
        var own = source!;
        own.Clip = Sound;
        own.PlayOnAwake = false;
        button?.AddListener(playSound);
    }

    public void playSound()
    {
        if (Sound is not null) source?.PlayOneShot(Sound);
    }
}

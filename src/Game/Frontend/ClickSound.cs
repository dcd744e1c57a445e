using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>A button that plays its own clip on every click, overlapping what is still playing.</summary>
public sealed class ClickSound : Behaviour
{
    public AudioClip? Sound { get; init; }

    public UiButton? Button => GetComponent<UiButton>();

    public AudioSource? Source => GetComponent<AudioSource>();

    protected override void OnStart()
    {
        GameObject.AddComponent<AudioSource>();
        // The first source of the object: the one just added unless the object already carried one.
        var own = Source!;
        own.Clip = Sound;
        own.PlayOnAwake = false;
        Button?.AddListener(PlaySound);
    }

    public void PlaySound()
    {
        if (Sound is not null) Source?.PlayOneShot(Sound);
    }
}

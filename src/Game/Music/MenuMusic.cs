using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Music;

/// <summary>The menu's theme, asked for every frame the menu scene runs.</summary>
public sealed class MenuMusic : Behaviour, ILateUpdate
{
    public void OnLateUpdate() => Audio.Music = new MusicCue(Soundtrack.Menu.Bed, null, 0f, 0f);
}

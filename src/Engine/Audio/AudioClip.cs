namespace DeadCount.Engine.Audio;

/// <summary>
/// A sound by name; the host synthesizes or loads the samples. The length lets the engine know when it ends;
/// the channel says which volume it follows.
/// </summary>
public sealed record AudioClip(string Name, float LengthSeconds, AudioChannel Channel = AudioChannel.Effects);

namespace DeadCount.Engine.Audio;

/// <summary>The groups of sounds the player sets a volume for.</summary>
public enum AudioChannel { Effects, Interface, Music, Count }

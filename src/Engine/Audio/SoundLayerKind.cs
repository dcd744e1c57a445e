namespace DeadCount.Engine.Audio;

/// <summary>What a layer of a synthesized sound is: filtered noise or a gliding tone.</summary>
public enum SoundLayerKind { Noise, Tone }

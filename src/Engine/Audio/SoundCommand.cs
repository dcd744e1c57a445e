using System.Numerics;

namespace DeadCount.Engine.Audio;

public enum SoundAction { Play, PlayOneShot, Stop }

/// <summary>One thing the host should do with a sound this frame.</summary>
public readonly record struct SoundCommand(SoundAction Action, AudioSource Source, AudioClip? Clip, float Volume, bool Loop, Vector3 Position);

using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Scenes;

/// <summary>What a scene builder may read while it builds: settings and the log. Nothing it can change.</summary>
public sealed record SceneContext(Settings Settings, Log Log);

using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Scenes;

/// <summary>
/// What a scene builder may read while it builds: settings, the log and the saved progress (so a scene can
/// build only what the saved choice needs). It reads them; it changes nothing.
/// </summary>
public sealed record SceneContext(Settings Settings, Log Log, SaveStore Store);

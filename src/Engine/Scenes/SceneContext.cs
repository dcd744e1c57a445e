using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Scenes;

/// <summary>
/// What a scene builder may read while it builds: settings, the log, the saved progress and the services that
/// outlive scene loads (so a scene can build only what the saved choice needs). It reads them; it changes nothing.
/// </summary>
public sealed record SceneContext(Settings Settings, Log Log, SaveStore Store, RuntimeServices Services);

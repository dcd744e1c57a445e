using DeadCount.Engine.Hosting;
using DeadCount.Game.Online;
using DeadCount.Game.Progress;

namespace DeadCount.Game;

/// <summary>The game's own services for one running game, built once by the game's configuration.</summary>
public sealed class GameServices
{
    private GameServices(GameRuntime runtime)
    {
        Progress = new PlayerProgress(runtime.Store);
    }

    public PlayerProgress Progress { get; }

    public SignUpClient SignUp { get; } = new();

    /// <summary>Builds the services and registers them with the runtime.</summary>
    public static GameServices Install(GameRuntime runtime)
    {
        var services = new GameServices(runtime);
        runtime.Statics.Add(services);
        runtime.AddSystem(services.SignUp);
        return services;
    }

    public static GameServices Of(GameRuntime runtime) => runtime.Statics.Require<GameServices>();
}

namespace DeadCount.Engine.Hosting;

/// <summary>Engine-wide work done once per frame after the behaviours' updates.</summary>
public interface IFrameSystem
{
    void Tick(GameRuntime runtime);
}

namespace DeadCount.Engine.Objects;

/// <summary>A behaviour with work in every frame: the engine calls it after the starts, in the order the behaviours were switched on.</summary>
public interface IFrameUpdate
{
    void OnUpdate();
}

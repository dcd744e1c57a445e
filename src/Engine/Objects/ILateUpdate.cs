namespace DeadCount.Engine.Objects;

/// <summary>A behaviour with work at the end of every frame, after the timed steps and delayed calls.</summary>
public interface ILateUpdate
{
    void OnLateUpdate();
}

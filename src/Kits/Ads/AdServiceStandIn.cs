using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Ads;

/// <summary>What a scene brings in place of the ad service: it wakes the run's one service and removes itself.</summary>
public sealed class AdServiceStandIn : Behaviour
{
    protected override void OnCreated()
    {
        GameObject.Destroy();
        AdPlatform.Of(Runtime).Service.Wake();
    }
}

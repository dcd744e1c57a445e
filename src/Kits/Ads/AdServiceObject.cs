using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The ad service's object. The platform keeps one, asleep, in the scene that survives loads; a copy that a scene
/// brings along wakes that one and removes itself.
/// </summary>
public static class AdServiceObject
{
    public const string Name = "AdService";

    public static GameObject Place(Scene scene)
    {
        var o = scene.CreateObject(Name);
        o.AddComponent<AdServiceStandIn>();
        return o;
    }

    internal static AdService Keep(AdPlatform platform)
    {
        var o = platform.Runtime.Scenes.Persistent.CreateObject(Name);
        // Inactive, so the service does not start until it is woken.
        o.SetActive(false);
        return o.AddComponent(new AdService(platform));
    }
}

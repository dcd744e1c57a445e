using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Ads;

/// <summary>
/// Puts the ad service's object into a scene. The first one to come alive is kept across scene loads; a copy
/// that a later scene brings along removes itself.
/// </summary>
public static class AdServiceObject
{
    public const string Name = "AdService";

    public static GameObject Place(Scene scene)
    {
        var o = scene.CreateObject(Name);
        o.AddComponent<AdService>();
        return o;
    }
}

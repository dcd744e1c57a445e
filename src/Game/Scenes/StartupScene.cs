using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Scenes;

/// <summary>The start-up scene: the splash, the script that starts the ad networks and hands over, and the ad service.</summary>
public static class StartupScene
{
    public static void Build(Scene scene, SceneContext context)
    {
        SplashScreen.Build(scene);
        scene.CreateObject("AdsDemo").AddComponent<AdsDemoScript>();
        AdServiceObject.Place(scene);
    }
}

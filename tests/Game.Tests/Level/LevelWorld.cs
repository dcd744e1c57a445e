using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;
using DeadCount.Game.Ads;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;
using DeadCount.Game.Tests.Ads;


namespace DeadCount.Game.Tests.Level;

/// <summary>
/// The gameplay scene's interface, player and level controller around a bare world: empty environments, start
/// points RLn at (10n, 0, -n) facing n × 10 degrees, and groups Ln of n walkers far away.
/// </summary>
internal static class LevelWorld
{
    public static Vector3 StartOf(int n) => new(10f * n, 0f, -n);

    /// <summary>Where the player stands on the ground plane, height left out.</summary>
    public static Vector2 Ground(this Transform t) => new(t.Position.X, t.Position.Z);

    public static Vector2 GroundOfStart(int n) => new(10f * n, -n);

    public static GameHarness Create(SaveStore? store = null) => new(new RuntimeOptions
    {
        Scenes =
        [
            new(SceneNames.Startup, (_, _) => { }),
            new(SceneNames.MainMenu, (s, _) => s.CreateObject("MenuMarker")),
            new(SceneNames.Gameplay, (s, _) => GameplayScene.Compose(s, Bare)) { LoadProgress = [0.5f, 0.9f] },
        ],
        Store = store,
    }, configure: static r => GameServices.Install(r));

    /// <summary>Boots the scene for a stored level; the tweak runs after creation and before any first frame.</summary>
    public static GameHarness Boot(int level, Action<GameHarness>? tweak = null, SaveStore? store = null)
    {
        var h = Create(store);
        h.Store.SetInt("Levels", level);
        h.Runtime.Scenes.LoadNow(SceneNames.Gameplay);
        tweak?.Invoke(h);
        return h.Step();
    }

    public static LevelController Manager(this GameHarness h) => h.Get<LevelController>(GameplayPaths.LevelManager);

    public static LevelCounters Counters(this GameHarness h) => GameServices.Of(h.Runtime).Counters;

    /// <summary>The ad calls made from now on, as "ShowInterstitial(1)".</summary>
    public static AdWatch WatchAds(this GameHarness h) => new(WokenAds.Of(h.Runtime));

    public static FPSPlayer Player(this GameHarness h) => h.Get<FPSPlayer>(GameplayPaths.Player);

    /// <summary>Closes a full-screen ad, if one is up, once its close button has appeared.</summary>
    public static GameHarness CloseAd(this GameHarness h)
    {
        const string ad = "AdCanvas/FullScreen/Interstitial";
        if (!h.IsShown(ad)) return h;
        h.StepUntil(() => h.IsShown(ad + "/Close"), 10, "the ad can be closed");
        return h.Press(ad + "/Close").Step();
    }

    /// <summary>Confirms the briefing as its button would.</summary>
    public static GameHarness Confirm(this GameHarness h) => h.DismissControlsCard().Press(GameplayPaths.BriefingOk);

    /// <summary>"Got it" on the controls card, if it is up (at a level start until dismissed once).</summary>
    public static GameHarness DismissControlsCard(this GameHarness h) =>
        h.IsShown(GameplayPaths.ControlsCard) ? h.Press(GameplayPaths.ControlsCardOk).Step() : h;

    private static LevelContent Bare(Scene scene)
    {
        var environments = new[] { scene.CreateObject("envirnment1"), scene.CreateObject("envirnment2"), scene.CreateObject("envirnment3") };
        foreach (var e in environments) e.SetActive(false);
        var ground = scene.CreateObject("Ground");
        ground.IsStatic = true;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(440f, 1f, 440f);
        var starts = scene.CreateObject("Starts");
        var groups = scene.CreateObject("Groups");
        var rl = new GameObject[LevelTable.Last];
        var l = new GameObject[LevelTable.Last];
        for (var n = 1; n <= LevelTable.Last; n++)
        {
            rl[n - 1] = scene.CreateObject("RL" + n, starts);
            rl[n - 1].Transform.Position = StartOf(n);
            rl[n - 1].Transform.LocalEulerAngles = new Vector3(0f, n * 10f, 0f);
            l[n - 1] = scene.CreateObject("L" + n, groups);
            for (var z = 0; z < n; z++) Zombies.Spawn(scene, l[n - 1], new Vector3(150f + 3f * z, 0f, 150f), ZombieKind.Walker);
            l[n - 1].SetActive(false);
        }
        return new LevelContent { Environments = environments, StartPoints = rl, Groups = l };
    }
}

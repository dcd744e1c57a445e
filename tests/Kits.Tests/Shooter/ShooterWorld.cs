using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Tests.Shooter;

/// <summary>A running scene built by the test, with quick access to what the kit put in it.</summary>
internal sealed class ShooterWorld : IDisposable
{
    private ShooterWorld(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public Scene Scene => Harness.Scene;

    public static ShooterWorld Boot(Action<Scene> build, Engine.Storage.SaveStore? store = null)
    {
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("test", (scene, _) => build(scene))],
            Store = store,
        }, configure: static r =>
        {
            NavigationSystem.Install(r);
            ActionMap.Install(r);
        });
        harness.Boot("test");
        return new ShooterWorld(harness);
    }

    /// <summary>A scene with a player at the origin facing -Z, and whatever else the test adds.</summary>
    public static ShooterWorld WithPlayer(out FPSPlayer player, Action<Scene>? more = null, Action<PlayerWeapons>? hook = null)
    {
        FPSPlayer? made = null;
        var world = Boot(scene =>
        {
            made = PlayerFactory.Create(scene, Vector3.Zero);
            hook?.Invoke(made.GetComponent<PlayerWeapons>()!);
            more?.Invoke(scene);
        });
        player = made!;
        return world;
    }

    /// <summary>A flat, never-moving floor with its top at y = 0.</summary>
    public static void Floor(Scene scene, float size = 200f)
    {
        var floor = scene.CreateObject("Floor");
        floor.IsStatic = true;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(size, 1f, size) });
    }

    /// <summary>A never-moving box standing on the floor.</summary>
    public static void Wall(Scene scene, Vector3 center, Vector3 size)
    {
        var wall = scene.CreateObject("Wall");
        wall.IsStatic = true;
        wall.Transform.Position = center;
        wall.AddComponent(new Engine.Physics.BoxCollider { Size = size });
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>Holds an action for one frame, as a key pressed and let go, and steps that frame.</summary>
    public void Press(string action)
    {
        Harness.Hold(action);
        Harness.Step();
        Harness.Release(action);
    }

    public void StepSeconds(double seconds) => Harness.StepSeconds(seconds);

    public void Dispose() => Harness.Dispose();
}

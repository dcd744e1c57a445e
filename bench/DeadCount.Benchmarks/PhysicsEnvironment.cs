using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Benchmarks;

/// <summary>
/// A stand-in for a level environment: a 100 × 100 m ground, a boundary wall and about two thousand static
/// boxes (wall pieces, crates, some turned), laid out from a fixed seed.
/// </summary>
internal static class PhysicsEnvironment
{
    public const float HalfSize = 50f;

    public static GameRuntime Boot(int boxes, Action<Scene>? extra = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("bench", (scene, _) => { Build(scene, boxes); extra?.Invoke(scene); })],
        });
        // Agents and zombies look for it when they come alive.
        NavigationSystem.Install(runtime);
        runtime.Scenes.LoadNow("bench");
        runtime.Step(1f / 60f);
        return runtime;
    }

    private static void Build(Scene scene, int boxes)
    {
        Box(scene, new Vector3(0, -0.5f, 0), new Vector3(2 * HalfSize, 1f, 2 * HalfSize), 0f);
        for (var side = 0; side < 4; side++)
        {
            var along = side < 2;
            var offset = side % 2 == 0 ? HalfSize : -HalfSize;
            Box(scene, along ? new Vector3(0, 1.5f, offset) : new Vector3(offset, 1.5f, 0),
                along ? new Vector3(2 * HalfSize, 3f, 0.5f) : new Vector3(0.5f, 3f, 2 * HalfSize), 0f);
        }
        var random = new Random(2024);
        for (var i = 0; i < boxes - 5; i++)
        {
            var p = new Vector3((random.NextSingle() * 2f - 1f) * (HalfSize - 3f), 0f, (random.NextSingle() * 2f - 1f) * (HalfSize - 3f));
            // Keep the middle clear: that is where the chased target stands.
            if (MathF.Abs(p.X) < 4f && MathF.Abs(p.Z) < 4f) p.X += 8f;
            var size = i % 4 == 0
                ? new Vector3(0.3f + random.NextSingle() * 3f, 0.5f + random.NextSingle() * 2.5f, 0.3f + random.NextSingle() * 3f)
                : new Vector3(0.6f + random.NextSingle(), 0.5f + random.NextSingle() * 1.5f, 0.6f + random.NextSingle());
            Box(scene, p with { Y = size.Y * 0.5f }, size, i % 5 == 0 ? random.NextSingle() * 90f : 0f);
        }
    }

    private static void Box(Scene scene, Vector3 position, Vector3 size, float yaw)
    {
        var o = scene.CreateObject("Box");
        o.IsStatic = true;
        o.Layer = Layers.Environment;
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        o.AddComponent<BoxCollider>().Size = size;
    }
}

/*
 * Builds the world the benchmark draws: a camera, a sun, six lamps, a static town and walking
 * characters, with the interface from BenchInterface added last. Build sets up the view and
 * lights, then calls Town and Character, which create their meshes through Part. The town is
 * marked static, while a BenchWalker on each character's root moves it and its limbs every frame.
 * Box sizes come from the scene's random source, so the same town needs the same seed and the same
 * order of draws.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Desktop.Bench;

/// <summary>The benchmark's scene: a town of 2,000 static boxes, 30 walking characters of ten parts, lights, fog and a full interface.</summary>
public static class BenchScene
{
    public const string Name = "bench";
    /// <summary>
    /// At 50 to a row this makes 40 rows, from z -20 back to -293. The camera stands at z 42 with a
    /// far plane of 300, so the last few rows lie beyond it.
    /// </summary>
    public const int Boxes = 2000;
    public const int Characters = 30;

    public static void Build(Scene scene, SceneContext context)
    {
        var look = scene.RenderSettings;
        look.FogDensity = 0.015f;
        look.FogColor = new Color(0.6f, 0.64f, 0.7f);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 6f, 42f);
        camera.Transform.LookAt(new Vector3(0f, 2f, -10f));
        camera.AddComponent<Camera>().FarPlane = 300f;
        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.3f));
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Intensity = 0.85f;
        for (var i = 0; i < 6; i++)
        {
            var lamp = scene.CreateObject("Lamp" + i);
            // Neighbouring lamps are about 11.2 apart, just under their range of 12, so their
            // light overlaps.
            lamp.Transform.Position = new Vector3(-25f + i * 10f, 3f, 20f - i * 5f);
            var light = lamp.AddComponent<Light>();
            light.Color = new Color(1f, 0.6f, 0.3f);
            light.Intensity = 1.5f;
            light.Range = 12f;
        }
        Town(scene);
        for (var i = 0; i < Characters; i++) Character(scene, i);
        BenchInterface.Build(scene);
    }

    private static void Town(Scene scene)
    {
        var ground = Part(scene, "Ground", null, Mesh.Plane(400f, 400f), Vector3.Zero,
            new Material(Color.White) { Texture = new Texture(TexturePattern.Asphalt, new Color(0.3f, 0.3f, 0.32f), new Color(0.5f, 0.5f, 0.52f), 0.25f) });
        ground.GameObject.IsStatic = true;
        // Four materials shared by the boxes in turn, whereas each box gets a mesh of its own
        // because its size differs.
        Material[] looks =
        [
            new(Color.White) { Texture = new Texture(TexturePattern.Bricks, new Color(0.6f, 0.3f, 0.2f), new Color(0.75f, 0.72f, 0.68f)) },
            new(Color.White) { Texture = new Texture(TexturePattern.Concrete, new Color(0.55f, 0.55f, 0.55f), new Color(0.7f, 0.7f, 0.68f)) },
            new(new Color(0.35f, 0.45f, 0.6f)),
            new(new Color(0.6f, 0.55f, 0.4f)),
        ];
        var random = scene.Random;
        for (var i = 0; i < Boxes; i++)
        {
            // Three draws per box, in the order width, height, depth; one more or fewer would
            // change every later box. Widths and depths stay below 5 on a grid of 7, so boxes
            // never touch. Box 51 is column 1 of row 1, at x -168 and z -27, raised by half its
            // height to stand on the ground.
            var size = new Vector3(1f + (float)random.NextDouble() * 4f, 1f + (float)random.NextDouble() * 8f, 1f + (float)random.NextDouble() * 4f);
            // A city behind an open square where the characters walk.
            var at = new Vector3(((i % 50) - 25) * 7f, size.Y * 0.5f, -20f - i / 50 * 7f);
            Part(scene, "Box" + i, null, Mesh.Box(size.X, size.Y, size.Z), at, looks[i % looks.Length]).GameObject.IsStatic = true;
        }
    }

    private static void Character(Scene scene, int index)
    {
        var root = scene.CreateObject("Walker" + index);
        var skin = new Material(new Color(0.5f, 0.65f, 0.45f));
        var cloth = new Material(new Color(0.3f, 0.28f, 0.4f));
        var eyes = new Material(Color.White) { Emission = new Color(1f, 0.2f, 0.1f) };
        Part(scene, "Body", root, Mesh.Box(0.55f, 0.7f, 0.3f), new Vector3(0f, 1.15f, 0f), cloth);
        Part(scene, "Head", root, Mesh.Sphere(0.36f), new Vector3(0f, 1.72f, 0f), skin);
        Part(scene, "EyeL", root, Mesh.Sphere(0.06f), new Vector3(-0.07f, 1.75f, -0.16f), eyes);
        Part(scene, "EyeR", root, Mesh.Sphere(0.06f), new Vector3(0.07f, 1.75f, -0.16f), eyes);
        Part(scene, "Belt", root, Mesh.Box(0.57f, 0.08f, 0.32f), new Vector3(0f, 0.82f, 0f), skin);
        Part(scene, "Neck", root, Mesh.Cylinder(0.14f, 0.15f), new Vector3(0f, 1.53f, 0f), skin);
        // The order matters: BenchWalker swings even and odd indices in opposite directions, so
        // each arm moves with the leg on its own side and against the other pair.
        var limbs = new[]
        {
            Part(scene, "ArmL", root, Mesh.Capsule(0.16f, 0.7f), new Vector3(-0.38f, 1.15f, 0f), skin).Transform,
            Part(scene, "ArmR", root, Mesh.Capsule(0.16f, 0.7f), new Vector3(0.38f, 1.15f, 0f), skin).Transform,
            Part(scene, "LegL", root, Mesh.Capsule(0.2f, 0.85f), new Vector3(-0.14f, 0.42f, 0f), cloth).Transform,
            Part(scene, "LegR", root, Mesh.Capsule(0.2f, 0.85f), new Vector3(0.14f, 0.42f, 0f), cloth).Transform,
        };
        var walker = root.AddComponent<BenchWalker>();
        // Six to a row, 6 apart: walker 0 circles (-15, -8) and walker 29 circles (15, 16) in x
        // and z. A radius of 2.5 makes circles 5 across, which keeps their paths 1 apart.
        walker.Centre = new Vector3(((index % 6) - 2.5f) * 6f, 0f, (index / 6) * 6f - 8f);
        walker.Radius = 2.5f;
        // Offsets both the place on the circle and the swing of the limbs, so the walkers do not
        // move in step.
        walker.Phase = index * 0.7f;
        walker.Limbs = limbs;
    }

    /// <summary>
    /// The position is local to the parent, or to the world when the parent is null. The renderer
    /// is returned so that callers can reach its object or transform.
    /// </summary>
    private static MeshRenderer Part(Scene scene, string name, GameObject? parent, Mesh mesh, Vector3 at, Material material)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}

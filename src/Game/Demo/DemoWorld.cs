/*
 * Fills a scene with the demo's 3D content, all of it made in code. Build sets fog and sky, then
 * creates the camera, the two lights and the props, and ends with the figure and the marker.
 * Meshes go through Shape, which places an object relative to its parent, or in the world when it
 * has none. Build keeps no references: afterwards the only movement comes from the DemoSpinner
 * components on the figure and the marker.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;

namespace DeadCount.Game.Demo;

/// <summary>The demo's 3D part: a textured ground, lit primitives, a walking-figure model, a sun, a warm point light, fog and sky.</summary>
public static class DemoWorld
{
    public static void Build(Scene scene)
    {
        var look = scene.RenderSettings;
        look.Ambient = new Color(0.32f, 0.34f, 0.42f);
        look.FogColor = new Color(0.62f, 0.66f, 0.72f);
        // DemoInterface reads this density when it builds its fog slider, whose range ends at
        // 0.08, and its caption starts with the same number as fixed text.
        look.FogDensity = 0.02f;
        look.SkyTop = new Color(0.2f, 0.38f, 0.72f);
        look.SkyHorizon = new Color(0.78f, 0.82f, 0.88f);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 3.2f, 9.5f);
        // The target is 2.1 lower and 9.5 further along negative z, so the view tilts down by
        // about 12 degrees.
        camera.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 60f;

        var sun = scene.CreateObject("Sun");
        // The sun is given no position, since only the direction matters for a directional light:
        // here steeply down, leaning towards negative x and z.
        sun.Transform.LookAt(new Vector3(-0.5f, -1f, -0.35f));
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Color = new Color(1f, 0.95f, 0.85f);
        sunLight.Intensity = 0.9f;

        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(2.2f, 1.4f, 1.6f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.Color = new Color(1f, 0.55f, 0.2f);
        lampLight.Intensity = 1.6f;
        lampLight.Range = 6f;
        // A child at local zero sits exactly where the light is and moves with the lamp; the
        // emission makes the bulb look lit itself.
        Shape(scene, "Bulb", lamp, Mesh.Sphere(0.25f), Vector3.Zero, new Material(Color.White) { Emission = new Color(1f, 0.7f, 0.35f) });

        var ground = Shape(scene, "Ground", null, Mesh.Plane(80f, 80f), Vector3.Zero,
            new Material(Color.White) { Texture = new Texture(TexturePattern.Checker, new Color(0.42f, 0.5f, 0.36f), new Color(0.36f, 0.44f, 0.3f), 0.5f) });
        ground.IsStatic = true;

        var bricks = new Material(Color.White) { Texture = new Texture(TexturePattern.Bricks, new Color(0.62f, 0.3f, 0.22f), new Color(0.78f, 0.76f, 0.7f)) };
        // The props stand on the ground at y 0 because their y is half their height: 2 high at 1
        // here, 1.2 at 0.6 for the crate, 1.3 at 0.65 for the drum. Change a height and its y must
        // follow.
        Shape(scene, "Wall", null, Mesh.Box(6f, 2f, 0.5f), new Vector3(0f, 1f, -3f), bricks).IsStatic = true;
        Shape(scene, "Crate", null, Mesh.Box(1.2f, 1.2f, 1.2f), new Vector3(-3.2f, 0.6f, 0.5f),
            new Material(Color.White) { Texture = new Texture(TexturePattern.Planks, new Color(0.55f, 0.38f, 0.2f), new Color(0.3f, 0.2f, 0.1f)) }).IsStatic = true;
        Shape(scene, "Ball", null, Mesh.Sphere(1.2f), new Vector3(-1.2f, 0.6f, 1.2f), new Material(new Color(0.2f, 0.45f, 0.85f)));
        Shape(scene, "Drum", null, Mesh.Cylinder(0.9f, 1.3f), new Vector3(3.4f, 0.65f, -0.6f),
            new Material(Color.White) { Texture = new Texture(TexturePattern.Metal, new Color(0.7f, 0.15f, 0.12f), new Color(0.35f, 0.08f, 0.06f)) });
        Shape(scene, "Cone", null, Mesh.Cone(1f, 1.4f), new Vector3(1.3f, 0.7f, -1.2f), new Material(new Color(0.95f, 0.75f, 0.15f)));
        Shape(scene, "Pill", null, Mesh.Capsule(0.7f, 1.8f), new Vector3(-2.4f, 0.9f, -1.4f), new Material(new Color(0.6f, 0.6f, 0.65f)));
        // The alpha of 0.35 and the Transparent flag belong together: one gives the amount, the
        // other marks the material as see-through.
        Shape(scene, "Glass", null, Mesh.Box(1f, 1.6f, 0.1f), new Vector3(0.4f, 0.8f, 2.6f), new Material(new Color(0.5f, 0.85f, 1f, 0.35f)) { Transparent = true });
        Figure(scene, new Vector3(1.1f, 0f, 0.9f));
        // Same x and z as the ball, whose top is at 1.2. At the lowest point of its bob the
        // marker's lower edge is at 1.7 - 0.15 - 0.175 = 1.375, so the two never touch.
        Marker(scene, new Vector3(-1.2f, 1.7f, 1.2f));
    }

    /// <summary>A glowing marker that always faces the camera, as pick-ups and objectives show.</summary>
    private static void Marker(Scene scene, Vector3 at)
    {
        var marker = scene.CreateObject("Marker");
        marker.Transform.Position = at;
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(0.35f, 0.35f);
        sprite.Material = new Material(new Color(1f, 0.85f, 0.2f, 0.9f)) { Emission = new Color(1f, 0.85f, 0.2f), Transparent = true };
        // DemoSpinner takes its home position when it starts, so the marker must be in place by
        // then. The turn rate stays at the default of 45 degrees per second.
        marker.AddComponent<DemoSpinner>().Bob = 0.15f;
    }

    /// <summary>A figure composed of primitives, as the game's characters are.</summary>
    private static void Figure(Scene scene, Vector3 at)
    {
        var root = scene.CreateObject("Figure");
        root.Transform.Position = at;
        // At 40 degrees per second a full turn takes 9 seconds. Bob stays 0, so the spinner leaves
        // the position alone.
        root.AddComponent<DemoSpinner>().DegreesPerSecond = 40f;
        var groan = root.AddComponent<AudioSource>();
        groan.Clip = Sounds.ZombieGroan;
        groan.Loop = true;
        groan.Spatial = true;
        groan.Volume = 0.3f;
        // The head and arms share this one material, and the body and legs share the cloth, so
        // changing either recolours all the parts that use it.
        var skin = new Material(Color.White) { Texture = new Texture(TexturePattern.Skin, new Color(0.55f, 0.68f, 0.5f), new Color(0.4f, 0.5f, 0.36f), 2f) };
        var cloth = new Material(new Color(0.3f, 0.3f, 0.45f));
        Shape(scene, "Body", root, Mesh.Box(0.55f, 0.7f, 0.3f), new Vector3(0f, 1.15f, 0f), cloth);
        Shape(scene, "Head", root, Mesh.Sphere(0.36f), new Vector3(0f, 1.72f, 0f), skin);
        Shape(scene, "ArmL", root, Mesh.Capsule(0.16f, 0.7f), new Vector3(-0.38f, 1.15f, 0f), skin);
        Shape(scene, "ArmR", root, Mesh.Capsule(0.16f, 0.7f), new Vector3(0.38f, 1.15f, 0f), skin);
        // The legs reach up to 0.42 + 0.425 = 0.845 and the body starts at 0.8, a small overlap
        // that leaves no gap at the hips.
        Shape(scene, "LegL", root, Mesh.Capsule(0.2f, 0.85f), new Vector3(-0.14f, 0.42f, 0f), cloth);
        Shape(scene, "LegR", root, Mesh.Capsule(0.2f, 0.85f), new Vector3(0.14f, 0.42f, 0f), cloth);
    }

    /// <summary>
    /// Returns the object so that callers can mark it static, as Build does for the ground, wall
    /// and crate.
    /// </summary>
    private static GameObject Shape(Scene scene, string name, GameObject? parent, Mesh mesh, Vector3 position, Material material)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return o;
    }
}

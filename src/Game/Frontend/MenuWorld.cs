/*
 * Fills a scene with the view behind the menu. Build sets the ambient light, fog and sky, adds the
 * camera, the moon and the lamp, then passes the ground, graves, cross and tree to Prop, which
 * makes one static mesh object for each. The props draw on four materials held in static fields.
 * Nothing here moves or is kept track of after Build returns.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Frontend;

/// <summary>The 3D world behind the menu: a foggy graveyard at dusk, lit by a low moon and a red lamp, seen by the menu camera.</summary>
public static class MenuWorld
{
    public static readonly Vector3 CameraAt = new(0f, 1.6f, 5f);

    /// <summary>
    /// The four materials are made once and shared by the props of each Build call, so changing one
    /// at run time changes whatever uses it.
    /// </summary>
    private static readonly Material Earth = new(Color.White) { Texture = new Texture(TexturePattern.Grass, new Color(0.16f, 0.2f, 0.13f), new Color(0.1f, 0.12f, 0.08f), 0.4f) };
    private static readonly Material Stone = new(Color.White) { Texture = new Texture(TexturePattern.Concrete, new Color(0.42f, 0.42f, 0.44f), new Color(0.3f, 0.3f, 0.32f)) };
    private static readonly Material Bark = new(Color.White) { Texture = new Texture(TexturePattern.Bark, new Color(0.2f, 0.15f, 0.1f), new Color(0.12f, 0.09f, 0.06f)) };
    private static readonly Material Planks = new(Color.White) { Texture = new Texture(TexturePattern.Planks, new Color(0.35f, 0.24f, 0.14f), new Color(0.2f, 0.13f, 0.07f)) };

    public static void Build(Scene scene)
    {
        var look = scene.RenderSettings;
        look.Ambient = new Color(0.22f, 0.22f, 0.28f);
        look.FogColor = new Color(0.12f, 0.13f, 0.15f);
        look.FogDensity = 0.06f;
        look.SkyTop = new Color(0.03f, 0.03f, 0.06f);
        look.SkyHorizon = new Color(0.25f, 0.12f, 0.1f);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = CameraAt;
        camera.AddComponent<Camera>().ClearColor = new Color(0.05f, 0.05f, 0.07f);

        var moon = scene.CreateObject("Moon");
        moon.Transform.LookAt(new Vector3(0.4f, -0.7f, -0.6f));
        var moonLight = moon.AddComponent<Light>();
        moonLight.Kind = LightKind.Directional;
        moonLight.Color = new Color(0.6f, 0.65f, 0.85f);
        moonLight.Intensity = 0.8f;

        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(2.6f, 2.2f, 1.5f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.Color = new Color(1f, 0.3f, 0.15f);
        lampLight.Intensity = 1.8f;
        lampLight.Range = 9f;

        Prop(scene, "Ground", Mesh.Plane(120f, 120f), Vector3.Zero, Earth);
        for (var i = 0; i < 7; i++)
        {
            // The seven graves run from x -6 to 6 in steps of 2, while i % 3 spreads them over
            // three rows at z -3, -5.2 and -7.4. Grave 4 stands at x 2, z -5.2, is 1.1 high and
            // has no tilt; grave 5 is 1.4 high and leans 6 degrees.
            var x = -6f + i * 2f;
            var z = -3f - (i % 3) * 2.2f;
            Prop(scene, "Grave" + i, Mesh.Box(0.7f, 1.1f + (i % 2) * 0.3f, 0.2f), new Vector3(x, 0.55f, z), Stone, new Vector3(0f, 0f, (i % 3 - 1) * 6f));
        }
        Prop(scene, "CrossPost", Mesh.Box(0.16f, 2f, 0.16f), new Vector3(-3.2f, 1f, -1.5f), Planks);
        // The beam shares x and z with the post, so the two must move together to stay a cross.
        Prop(scene, "CrossBeam", Mesh.Box(0.9f, 0.16f, 0.16f), new Vector3(-3.2f, 1.45f, -1.5f), Planks);
        Prop(scene, "Tree", Mesh.Cylinder(0.5f, 6f), new Vector3(5f, 3f, -5f), Bark);
        Prop(scene, "Branch", Mesh.Cylinder(0.2f, 3f), new Vector3(4.1f, 4.6f, -5f), Bark, new Vector3(0f, 0f, 55f));
    }

    private static void Prop(Scene scene, string name, Mesh mesh, Vector3 at, Material material, Vector3 euler = default)
    {
        var o = scene.CreateObject(name);
        o.IsStatic = true;
        o.Transform.LocalPosition = at;
        // Left out, euler is zero and the object keeps the rotation it was created with.
        if (euler != default) o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}

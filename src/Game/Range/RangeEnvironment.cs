using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Environments;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Range;

/// <summary>
/// The test range: a walled concrete yard with cover to walk around, a raised ledge whose foot switches on a
/// climbing trigger, and a sun. Everything here is static level geometry.
/// </summary>
public static class RangeEnvironment
{
    public const float HalfSize = 30f;

    /// <summary>Where the climbing zone sits at the foot of the ledge, and the trigger it switches on.</summary>
    public static readonly Vector3 ClimbZone = new(-12f, 1f, -8f);

    public static GameObject Build(Scene scene)
    {
        var s = scene.RenderSettings;
        s.Ambient = new Color(0.42f, 0.42f, 0.46f);
        s.SkyTop = new Color(0.3f, 0.42f, 0.62f);
        s.SkyHorizon = new Color(0.72f, 0.7f, 0.66f);
        s.FogColor = new Color(0.62f, 0.62f, 0.6f);
        s.FogDensity = 0.01f;

        // Materials are made per scene: a renderer may change its own, and scenes must not share state.
        var ground = Textured(new Color(0.42f, 0.42f, 0.4f), TexturePattern.Concrete, new Color(0.34f, 0.34f, 0.33f), 12f);
        var wall = Textured(new Color(0.55f, 0.3f, 0.24f), TexturePattern.Bricks, new Color(0.4f, 0.2f, 0.16f), 4f);
        var crate = Textured(new Color(0.55f, 0.4f, 0.22f), TexturePattern.Planks, new Color(0.38f, 0.26f, 0.13f), 1f);
        var ledge = Textured(new Color(0.5f, 0.5f, 0.52f), TexturePattern.Metal, new Color(0.38f, 0.38f, 0.4f), 2f);

        var root = scene.CreateObject("Range");
        root.AddComponent<RangeNavigation>();
        var p = new Props(scene, root);
        p.Sun(new Color(1f, 0.95f, 0.85f), 1.1f, 50f, 35f);

        p.Block("Ground", new Vector3(0f, -1f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f), ground);
        p.Block("WallNorth", new Vector3(0f, 0f, -HalfSize), new Vector3(HalfSize * 2f, 3f, 0.6f), wall);
        p.Block("WallSouth", new Vector3(0f, 0f, HalfSize), new Vector3(HalfSize * 2f, 3f, 0.6f), wall);
        p.Block("WallWest", new Vector3(-HalfSize, 0f, 0f), new Vector3(0.6f, 3f, HalfSize * 2f), wall);
        p.Block("WallEast", new Vector3(HalfSize, 0f, 0f), new Vector3(0.6f, 3f, HalfSize * 2f), wall);

        p.Block("CoverWall", new Vector3(0f, 0f, -6f), new Vector3(8f, 2f, 0.5f), wall);
        p.Block("Crate1", new Vector3(6f, 0f, -2f), new Vector3(1.2f, 1.2f, 1.2f), crate);
        p.Block("Crate2", new Vector3(7.4f, 0f, -1.4f), new Vector3(1f, 1f, 1f), crate);
        p.Block("Crate3", new Vector3(-5f, 0f, 3f), new Vector3(1.2f, 1.2f, 1.2f), crate);
        p.Block("Step", new Vector3(-12f, 0f, -4f), new Vector3(3f, 0.3f, 2f), ledge);
        p.Block("Ledge", new Vector3(-12f, 0f, -12f), new Vector3(8f, 1.5f, 6f), ledge);
        ClimbTrigger(scene, root);
        return root;
    }

    // The climbing trigger on the ledge's edge starts off; walking into the zone at its foot switches it on.
    private static void ClimbTrigger(Scene scene, GameObject root)
    {
        var climb = scene.CreateObject("ClimbTrigger", root);
        climb.Layer = Layers.Trigger;
        climb.Transform.Position = new Vector3(ClimbZone.X, 1.6f, -9f);
        var target = climb.AddComponent<BoxCollider>();
        target.IsTrigger = true;
        target.Size = new Vector3(8f, 2f, 0.6f);
        target.Enabled = false;

        var zone = scene.CreateObject("EdgeClimbZone", root);
        zone.Layer = Layers.Trigger;
        zone.Transform.Position = ClimbZone;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(8f, 2f, 1.4f);
        zone.AddComponent<EdgeClimbTriggerActivate>().TriggerToActivate = target;
    }

    private static Material Textured(Color colour, TexturePattern pattern, Color second, float tiling) =>
        new(colour) { Texture = new Texture(pattern, colour, second, tiling) };
}

using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Environments;
using DeadCount.Game.Level;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// The gameplay world: the three environments (switched off), the start points RL1..RL20 and the zombie
/// groups L1..L20 (switched off) from the level layouts, and the exit zones of the levels that have one.
/// </summary>
public static class LevelContentBuilder
{
    public const string StartPointsName = "StartPoints";
    public const string GroupsName = "Levels";

    public static LevelContent Build(Scene scene)
    {
        var environments = new[] { TownStreet.Build(scene), ForestFarm.Build(scene), IndustrialYard.Build(scene) };
        foreach (var e in environments) e.SetActive(false);

        var starts = scene.CreateObject(StartPointsName);
        var levels = scene.CreateObject(GroupsName);
        var rl = new GameObject[LevelTable.Last];
        var l = new GameObject[LevelTable.Last];
        var zones = new List<LevelComplete>();
        foreach (var layout in LevelLayouts.All)
        {
            var i = layout.Level - 1;
            var row = LevelTable.All[i];
            rl[i] = scene.CreateObject(row.StartPoint, starts);
            rl[i].Transform.Position = LevelLayouts.World(layout.Environment, layout.Start);
            rl[i].Transform.LocalEulerAngles = new Vector3(0f, layout.Yaw, 0f);
            l[i] = scene.CreateObject(row.Group, levels);
            Populate(scene, l[i], layout);
            if (layout.Exit is { } exit) zones.Add(ExitZone(scene, l[i], LevelLayouts.World(layout.Environment, exit)));
            l[i].SetActive(false);
        }
        return new LevelContent { Environments = environments, StartPoints = rl, Groups = l, Zones = zones };
    }

    private static void Populate(Scene scene, GameObject group, LevelLayout layout)
    {
        var n = 0;
        foreach (var spawn in layout.Zombies)
        {
            var stats = ZombieStats.For(spawn.Kind);
            if (layout.Toughness != 1f) stats = stats.Toughened(layout.Toughness);
            var at = LevelLayouts.World(layout.Environment, spawn.At);
            // Each faces the player's start, so the first sight of them is a face.
            var d = LevelLayouts.World(layout.Environment, layout.Start) - at;
            var yaw = MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI;
            var ai = Zombies.Spawn(scene, group, at, stats, spawn.Kind + " " + ++n, yaw);
            ai.sightRange = layout.Sight;
        }
    }

    /// <summary>A glowing exit marker with a trigger zone; the flare and its sound come on when the player arrives.</summary>
    private static LevelComplete ExitZone(Scene scene, GameObject group, Vector3 at)
    {
        var zone = scene.CreateObject("Exit", group);
        zone.Layer = Layers.Trigger;
        zone.Transform.Position = at;
        zone.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(4f, 3f, 4f), IsTrigger = true });
        var marker = scene.CreateObject("Marker", zone);
        marker.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        marker.AddComponent<MeshRenderer>().Mesh = Mesh.Cylinder(4f, 0.1f);
        marker.GetComponent<MeshRenderer>()!.SharedMaterial = Palette.Sign;
        var flare = scene.CreateObject("Flare", zone);
        flare.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var pillar = flare.AddComponent<MeshRenderer>();
        pillar.Mesh = Mesh.Cylinder(0.6f, 6f);
        pillar.SharedMaterial = Palette.Sign;
        var light = flare.AddComponent<Light>();
        light.Color = new Color(0.3f, 1f, 0.6f);
        light.Intensity = 2f;
        light.Range = 20f;
        flare.SetActive(false);
        var sound = zone.AddComponent(new AudioSource { Clip = Sounds.Complete, PlayOnAwake = false });
        var end = zone.AddComponent<LevelComplete>();
        end.particals = flare;
        end.completesound = sound;
        return end;
    }
}

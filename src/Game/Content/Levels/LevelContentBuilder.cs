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
/// The gameplay world of one level: the environments it is played in (switched off until it starts), its
/// start point and its zombie group (switched off) from the level layouts, and its exit zone if it has one.
/// The start points and groups of other levels stay empty slots; a custom level takes the last slot. For a number that is no level, every
/// environment and level is built, as the level controller will pick one itself.
/// </summary>
public static class LevelContentBuilder
{
    public const string StartPointsName = "StartPoints";
    public const string GroupsName = "Levels";

    private static readonly Func<Scene, GameObject>[] EnvironmentBuilders = [TownStreet.Build, ForestFarm.Build, IndustrialYard.Build];

    public static LevelContent Build(Scene scene, LevelRow? chosen)
    {
        var environments = new GameObject?[EnvironmentBuilders.Length];
        for (var e = 0; e < environments.Length; e++)
        {
            if (chosen is not null && Array.IndexOf(chosen.Environments, e + 1) < 0) continue;
            environments[e] = EnvironmentBuilders[e](scene);
            environments[e]!.SetActive(false);
        }

        var starts = scene.CreateObject(StartPointsName);
        var levels = scene.CreateObject(GroupsName);
        var rl = new GameObject?[LevelSlots.Count];
        var l = new GameObject?[LevelSlots.Count];
        var zones = new List<LevelComplete>();
        foreach (var row in chosen is null ? LevelTable.All : [chosen])
        {
            var layout = row.Layout;
            var i = LevelSlots.Of(row.Number);
            var start = rl[i] = scene.CreateObject(row.StartPoint, starts);
            start.Transform.Position = LevelLayouts.World(layout.Environment, layout.Start);
            start.Transform.LocalEulerAngles = new Vector3(0f, layout.Yaw, 0f);
            var group = l[i] = scene.CreateObject(row.Group, levels);
            Populate(scene, group, layout);
            if (layout.Exit is { } exit) zones.Add(ExitZone(scene, group, LevelLayouts.World(layout.Environment, exit)));
            group.SetActive(false);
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
            ai.SightRange = layout.Sight;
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
        end.Particles = flare;
        end.CompleteSound = sound;
        return end;
    }
}

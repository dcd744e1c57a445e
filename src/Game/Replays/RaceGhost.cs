using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Replays;

/// <summary>
/// The best run's player in a race: a translucent figure standing, at each moment of the level's clock, where the
/// best run's player stood at that moment, and the best run's time beside the player's on the HUD.
/// </summary>
public sealed class RaceGhost : Behaviour, ILateUpdate
{
    public const string ObjectName = "RaceGhost";
    private const float Height = 1.8f;

    public required ReplayTrack Track { get; init; }
    public required float BestSeconds { get; init; }
    public required LevelController Manager { get; init; }
    public UiText? Times { get; init; }

    private int _shownTenths = -1;

    /// <summary>Seconds of the level's clock used so far.</summary>
    public float Seconds => Manager.TimeLimit - Manager.TimeLeft;

    public static RaceGhost? Attach(Scene scene, LevelController manager, BestRace? race, int level)
    {
        if (race is null || race.Level != level) return null;
        var ghost = scene.CreateObject(ObjectName);
        var body = scene.CreateObject("Body", ghost);
        // The figure's middle at the player's middle, its feet on the ground.
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Capsule(0.7f, Height);
        renderer.SharedMaterial = new Material(new Color(0.55f, 0.9f, 1f, 0.45f)) { Transparent = true, Emission = new Color(0.35f, 0.7f, 0.9f) };
        var hud = scene.Find(GameplayPaths.Timer)?.Parent;
        var times = hud is null ? null : Label(scene, hud, "RaceTimes", "", new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(420f, 32f), 24f, Palette.Gold);
        return ghost.AddComponent(new RaceGhost { Track = race.Track, BestSeconds = race.Seconds, Manager = manager, Times = times });
    }

    protected override void OnStart() => OnLateUpdate();

    public void OnLateUpdate()
    {
        var seconds = Seconds;
        Transform.Position = Track.PositionAtSeconds(seconds);
        var tenths = (int)(seconds * 10f);
        if (Times is null || tenths == _shownTenths) return;
        _shownTenths = tenths;
        Times.Text = string.Create(CultureInfo.InvariantCulture, $"YOU {seconds:0.0} s   BEST {BestSeconds:0.0} s");
    }
}

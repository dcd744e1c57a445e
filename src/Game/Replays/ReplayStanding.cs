/*
 * Samples a runtime's kill and headshot counters, level clock and player position into one value,
 * which ReplayTrack.Scan takes after each step and compares with the previous one to place its
 * marks.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;

namespace DeadCount.Game.Replays;

/// <summary>Where a level stands after a frame: what seeking must reach exactly as playing does.</summary>
public readonly record struct ReplayStanding(int Kills, int Headshots, float TimeLeft, Vector3 PlayerPosition)
{
    public static ReplayStanding Of(GameRuntime runtime)
    {
        var counters = GameServices.Of(runtime).Counters;
        var scene = runtime.Scenes.ActiveScene;
        // With no active scene, level manager or controller the clock reads 0, which ReplayTrack
        // takes as not yet started.
        var timeLeft = scene?.Find(GameplayPaths.LevelManager)?.GetComponent<LevelController>()?.TimeLeft ?? 0f;
        var player = scene?.Find(GameplayPaths.Player)?.Transform.Position ?? Vector3.Zero;
        return new ReplayStanding(counters.DeathCount, counters.HeadShots, timeLeft, player);
    }
}

/*
 * Boots the gameplay scene through the game's own harness, with the level number stored
 * beforehand, and checks what a level builds and how it plays out. Boot is the shared entry: it
 * writes the number, then loads the scene, and each test disposes the harness it gets back.
 * Confirm then dismisses the briefing, after which the level's zombies are released and can be
 * counted, walked to or killed. The expected values come partly from LevelTable and LevelLayouts
 * and partly from literals, so a change to the level data can require a change here.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Game.Content.Environments;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Level;

/// <summary>The real gameplay scene: every level's world is set up and playable.</summary>
public class GameplaySceneTests
{
    /// <summary>
    /// Runs from First to Last inclusive, so a level added at the end of the table is tested
    /// without touching this list.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var n = LevelTable.First; n <= LevelTable.Last; n++) data.Add(n);
        return data;
    }

    /// <summary>
    /// The number has to be in the store before the scene boots, because the scene picks its level
    /// from "Levels" while it sets up. The caller owns the returned harness and must dispose it.
    /// </summary>
    private static GameHarness Boot(int level)
    {
        var h = DeadCountGame.CreateHarness();
        h.Store.SetInt("Levels", level);
        return h.Boot(SceneNames.Gameplay);
    }

    [Theory]
    [InlineData(4, "0/6")]
    [InlineData(6, "0/7")]
    [InlineData(8, "0/10")]
    [InlineData(15, "0/15")]
    [InlineData(20, "0/18")]
    public void After_the_briefing_the_counter_promises_no_more_kills_than_the_level_has_zombies_to_kill(int level, string counter)
    {
        using var h = Boot(level);
        // The counter is read a full second after the briefing, when it has moved from the setup
        // target to the number of zombies registered.
        h.Confirm().StepSeconds(1);
        Assert.Equal(counter, h.Text(GameplayPaths.EnemyCountText));
        // The number placed must equal the larger of target and threshold: fewer could make the
        // level impossible to complete, more would make the counter promise spare kills. Level 6
        // needs seven kills, so seven zombies stand there and the counter reads 0/7.
        Assert.All(LevelTable.All, row =>
            Assert.True(LevelLayouts.For(row.Number).Zombies.Length == Math.Max(row.InitialTarget, row.KillThreshold),
                $"level {row.Number} places {LevelLayouts.For(row.Number).Zombies.Length} zombies for a target of {row.InitialTarget} and a threshold of {row.KillThreshold}"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_starts_in_its_environment_on_walkable_ground_with_a_group_big_enough_and_reachable(int level)
    {
        using var h = Boot(level);
        var area = h.Get<LevelNavigation>(GameplayPaths.LevelManager).Current;
        Assert.NotNull(area);
        // The layout names the one environment the level is played in, while a table row may list
        // several to switch on.
        Assert.Equal("envirnment" + LevelLayouts.For(level).Environment, area.GameObject.Name);
        var grid = NavigationSystem.For(h.Runtime).GridFor(h.Scene)!;
        var start = h.Find(GameplayPaths.Player).Transform.Position;
        Assert.True(grid.IsWalkable(start), $"level {level} starts on walkable ground");

        h.Confirm();
        h.Step();
        var zombies = h.Find(LevelContentBuilder.GroupsName + "/L" + level).GetComponents<AI>();
        var group = new List<AI>();
        h.Find(LevelContentBuilder.GroupsName + "/L" + level).GetComponentsInChildren(group);
        // Levels are numbered from 1 and the table is indexed from 0, hence level - 1. This holds
        // only while the rows stay in number order without gaps.
        Assert.True(group.Count >= LevelTable.All[level - 1].KillThreshold, $"level {level} has {group.Count} zombies");
        var path = new List<System.Numerics.Vector3>();
        // Each path begins at the start position read before the briefing was confirmed, so
        // reachability is judged from where the player first stands.
        foreach (var z in group)
        {
            var at = z.Transform.Position;
            Assert.True(grid.IsWalkable(at), $"{z.GameObject.Name} of level {level} stands on walkable ground at {at}");
            Assert.True(grid.FindPath(start, at, path), $"{z.GameObject.Name} of level {level} can be reached");
        }
        // Each zombie of the group must be in the registry exactly once, since kills are counted
        // as zombies leave it.
        Assert.Equal(group.Count, h.Manager().NpcCount!.Npcs.Count);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(18)]
    public void A_level_builds_only_its_own_environments_start_point_and_zombies(int level)
    {
        using var h = Boot(level);
        var row = LevelTable.All[level - 1];
        // This looks at whether the object exists, not whether it is shown: an environment the row
        // does not list must not be built at all.
        for (var e = 1; e <= 3; e++)
            Assert.Equal(row.Environments.Contains(e), h.Runtime.Scenes.Find("envirnment" + e) is not null);
        for (var other = LevelTable.First; other <= LevelTable.Last; other++)
        {
            Assert.Equal(other == level, h.Runtime.Scenes.Find(LevelContentBuilder.GroupsName + "/L" + other) is not null);
            Assert.Equal(other == level, h.Runtime.Scenes.Find(LevelContentBuilder.StartPointsName + "/RL" + other) is not null);
        }
    }

    [Fact]
    public void Level_6_completes_three_seconds_after_its_seventh_zombie_falls_and_credits_the_kills()
    {
        using var h = Boot(6);
        h.Confirm().StepSeconds(0.2);
        var group = new List<CharacterDamage>();
        h.Find(LevelContentBuilder.GroupsName + "/L6").GetComponentsInChildren(group);
        // Six of the seven die at once. The four seconds that follow are longer than the
        // three-second completion delay, so a missing panel proves the threshold was not met
        // rather than that the panel is late.
        foreach (var zombie in group.Take(6)) zombie.ApplyDamage(1000f, -System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero, null, true);
        h.StepSeconds(4);
        Assert.False(h.IsShown(GameplayPaths.Complete));
        Assert.Equal("6/7", h.Text(GameplayPaths.EnemyCountText)); // seven zombies: the threshold, no spare
        group[6].ApplyDamage(1000f, -System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero, null, true);
        h.Step();
        // The unlock and the 70 coins for seven kills are stored one step after the last death,
        // well before the panel appears.
        Assert.Equal(6, h.Store.GetInt("Unlock"));
        Assert.Equal(70, h.Store.GetInt("Coin"));
        // The two waits bracket the delay: the panel is still hidden at 2.9 s and shown by 3.1 s.
        h.StepSeconds(2.9);
        Assert.False(h.IsShown(GameplayPaths.Complete));
        h.StepSeconds(0.2);
        Assert.True(h.IsShown(GameplayPaths.Complete));
        Assert.Equal("70", h.Text(GameplayPaths.TotalScore));
    }

    [Fact]
    public void Level_7_switches_on_the_farm_and_the_town_and_plays_in_the_town()
    {
        using var h = Boot(7);
        Assert.True(h.IsShown(ForestFarm.Name));
        Assert.True(h.IsShown(TownStreet.Name));
        Assert.False(h.IsShown(IndustrialYard.Name));
        // Both environments are visible, so visibility cannot tell where the level is played; the
        // navigation's current area can.
        Assert.Equal(TownStreet.Name, h.Get<LevelNavigation>(GameplayPaths.LevelManager).Current!.GameObject.Name);
    }
}

/*
 * Checks how a zombie's death becomes a kill, a headshot and a marker on screen, and what follows
 * the player's own death. Damage is applied directly to a zombie's body or head part, so no weapon
 * or aiming is involved. The counters and the enemy text change within the same call, whereas the
 * markers and the failure panel come later and need the clock stepped. The step after Confirm lets
 * the released zombies start before they are hit.
 */
using System.Numerics;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Level;

public class KillAccountingTests
{
    /// <summary>
    /// Picks a zombie by its place among the group's children, so the tests rely on each child of
    /// the group carrying an AI component.
    /// </summary>
    private static AI Zombie(Engine.Hosting.GameHarness h, int level, int index) =>
        h.Find("Groups/L" + level).Transform.GetChild(index).GameObject.GetComponent<AI>()!;

    [Fact]
    public void Each_zombie_taken_from_the_registry_counts_one_kill_once_and_the_counter_follows_at_once()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.StepSeconds(0.2);
        var registry = h.Manager().NpcCount!;
        var zombie = Zombie(h, 3, 0);
        // Taking the zombie out of the registry is enough to count a kill, with no damage and no
        // step in between. The second removal finds nothing to remove and must leave the count at
        // 1.
        registry.UnregisterNPC(zombie);
        Assert.Equal(1, h.Counters().DeathCount);
        Assert.Equal("1/3", h.Text(GameplayPaths.EnemyCountText));
        registry.UnregisterNPC(zombie);
        Assert.Equal(1, h.Counters().DeathCount);
    }

    /// <summary>
    /// The rows vary one condition at a time around a headshot that counts. The distance limit is
    /// strict: 14.9 counts, 15 does not. A kill that fails a condition still counts as a kill, only
    /// not as a headshot.
    /// </summary>
    [Theory]
    [InlineData(10f, true, false, 1)]
    [InlineData(14.9f, true, false, 1)]
    [InlineData(15f, true, false, 0)]
    [InlineData(20f, true, false, 0)]
    [InlineData(10f, false, false, 0)]
    [InlineData(10f, true, true, 0)]
    public void A_killing_shot_to_the_head_counts_a_headshot_only_from_the_player_closer_than_15_units_and_not_by_explosion(
        float distance, bool isPlayer, bool isExplosion, int headshots)
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var zombie = Zombie(h, 3, 1);
        var head = FindHead(zombie);
        var player = h.Find(GameplayPaths.Player).Transform;
        // The shot's origin lies exactly the given distance from the head along +Z and the blow
        // travels along -Z, so the distance is measured to the head and not to where the player
        // stands.
        var from = head.Transform.Position + new Vector3(0f, 0f, distance);
        head.ApplyDamage(1000f, -Vector3.UnitZ, from, player, isPlayer, isExplosion);
        Assert.Equal((1, headshots), (h.Counters().DeathCount, h.Counters().HeadShots));
        Assert.StartsWith("1/", h.Text(GameplayPaths.EnemyCountText));
        h.Step();
        // A second bullet into the dead zombie's head adds nothing.
        head.ApplyDamage(1000f, -Vector3.UnitZ, from, player, isPlayer, isExplosion);
        Assert.Equal((1, headshots), (h.Counters().DeathCount, h.Counters().HeadShots));
    }

    [Fact]
    public void A_headshot_kill_shows_the_headshot_marker_and_the_next_plain_kill_the_plain_one()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var head = FindHead(Zombie(h, 3, 0));
        head.ApplyDamage(1000f, -Vector3.UnitZ, head.Transform.Position + Vector3.UnitZ, h.Find(GameplayPaths.Player).Transform, true, false);
        h.StepUntil(() => h.IsShown(GameplayPaths.HeadshotSkull), 2, "the headshot marker");
        Assert.False(h.IsShown(GameplayPaths.Skull));
        // The flag must be cleared once the marker is up; left set, it would turn the next plain
        // kill into a headshot marker.
        Assert.False(h.Counters().IsHeadshot);

        // Hitting the body's CharacterDamage bypasses the head part, which makes this a plain
        // kill.
        Zombie(h, 3, 1).GetComponent<CharacterDamage>()!.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
        h.StepUntil(() => h.IsShown(GameplayPaths.Skull), 2, "the plain marker");
        Assert.False(h.IsShown(GameplayPaths.HeadshotSkull));
    }

    [Fact]
    public void An_explosion_kills_without_a_headshot()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var head = FindHead(Zombie(h, 3, 2));
        // The blast starts at the head itself, at distance zero, so distance cannot be what denies
        // the headshot here.
        head.ApplyDamage(1000f, -Vector3.UnitZ, head.Transform.Position, null, isPlayer: false, isExplosion: true);
        Assert.Equal((1, 0), (h.Counters().DeathCount, h.Counters().HeadShots));
    }

    [Fact]
    public void The_kill_marker_shows_0_1_s_after_the_death_fall_nears_its_end_and_its_popup_hides_it_again()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var zombie = Zombie(h, 3, 0);
        // The blow is not credited to the player, yet the kill marker still appears.
        zombie.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, false);
        h.StepUntil(() => h.IsShown(GameplayPaths.Skull), 2, "the kill marker");
        Assert.False(h.IsShown(GameplayPaths.HeadshotSkull));
        Assert.Equal("+1", h.Text(GameplayPaths.Skull + "/Points"));
        h.StepSeconds(1.25);
        Assert.False(h.IsShown(GameplayPaths.Skull));
    }

    [Fact]
    public void The_player_s_death_shows_the_failure_panel_half_a_second_later_and_pauses_the_game()
    {
        using var h = LevelWorld.Boot(2).Confirm();
        var ads = h.WatchAds();
        h.StepSeconds(1);
        h.Player().ApplyDamage(500f);
        // The checks at 0.45 s and 0.55 s bracket the half-second delay.
        h.StepSeconds(0.45);
        Assert.False(h.IsShown(GameplayPaths.Fail));
        h.StepSeconds(0.1);
        Assert.True(h.IsShown(GameplayPaths.Fail));
        Assert.False(h.Find(GameplayPaths.TouchPanel).ActiveInHierarchy);
        Assert.False(h.Find(GameplayPaths.TouchCanvas).ActiveInHierarchy);
        // The failure panel stops game time and silences the sound together.
        Assert.Equal((0f, 0f), (h.Runtime.Time.TimeScale, h.Runtime.Audio.ListenerVolume));
        Assert.Equal(["Initialize(False)", "ShowInterstitial(1)", "HideBanner()"], ads.Calls);
        // With the time scale at 0 the countdown must stand still, however long the harness keeps
        // stepping.
        var time = h.Manager().TimeLeft;
        h.StepSeconds(2);
        Assert.Equal(time, h.Manager().TimeLeft);
        Assert.True(h.CanPress(GameplayPaths.FailRestart));
    }

    [Fact]
    public void A_blow_on_a_live_zombie_flashes_the_hit_marker_for_a_moment()
    {
        using var h = LevelWorld.Boot(3).Confirm();
        h.Step();
        var mark = GameplayPaths.HitMark + "/Mark";
        Assert.False(h.IsShown(mark));
        // Ten damage leaves the zombie alive, so this is a hit and not a kill. The mark shows
        // without a step and is gone 0.3 s later.
        Zombie(h, 3, 0).GetComponent<CharacterDamage>()!.ApplyDamage(10f, -Vector3.UnitZ, Vector3.Zero, null, true);
        Assert.True(h.IsShown(mark));
        h.StepSeconds(0.3);
        Assert.False(h.IsShown(mark));
    }

    /// <summary>
    /// Inactive parts are searched too, and Single makes the test fail if a zombie has no head part
    /// or more than one.
    /// </summary>
    private static LocationDamage FindHead(AI zombie)
    {
        var parts = new List<LocationDamage>();
        zombie.GameObject.GetComponentsInChildren(parts, includeInactive: true);
        return parts.Single(p => p.IsHead);
    }
}

/*
 * Plays the weapons inside a whole running scene: tests set input fields or press named actions,
 * step frames, then read back rounds, hit points, texts and effects. Armed builds that scene
 * through ShooterWorld.WithPlayer, puts one slot in hand and waits until it is drawn, so a test
 * starts with a weapon that can act. Input fields keep their value between frames, so a test must
 * clear FireHold or LookY itself when the effect should end. Each test disposes of the world it
 * was given.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class WeaponTests
{
    /// <summary>A player on a floor with the given slot in hand, drawn and ready.</summary>
    private static (ShooterWorld World, FPSPlayer Player, WeaponBehavior Weapon) Armed(int slot, Action<Engine.Scenes.Scene>? more = null)
    {
        var world = ShooterWorld.WithPlayer(out var player, scene =>
        {
            ShooterWorld.Floor(scene);
            more?.Invoke(scene);
        }, inv =>
        {
            // Set while the scene is still being built, before any frame runs, so this slot is the
            // first in hand and no weapon switch is needed.
            inv.FirstWeapon = slot;
            inv.WeaponOrder[slot].HaveWeapon = true;
        });
        var weapon = player.Inventory!.CurrentWeapon!;
        // The extra 0.05 s is three frames at 60 a second, enough to cover a draw time that does
        // not end exactly on a frame.
        world.StepSeconds(weapon.DrawTime + 0.05);
        return (world, player, weapon);
    }

    /// <summary>
    /// A reload moves the smaller of the free room and the reserve. With 12 loaded and 100 spare,
    /// 18 move and leave 30 and 82; with only 10 spare, all 10 move and leave 22 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 30, 70)]
    [InlineData(12, 100, 30, 82)]
    [InlineData(12, 10, 22, 0)]
    [InlineData(29, 1, 30, 0)]
    public void A_reload_fills_the_magazine_from_the_reserve_after_the_reload_time(int loaded, int reserve, int loadedAfter, int reserveAfter)
    {
        var (world, player, mp5) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        mp5.BulletsLeft = loaded;
        mp5.Ammo = reserve;
        world.Press("Reload");
        Assert.True(mp5.IsReloading);
        // Pressing the button moves no rounds; both counts change only once the reload time has
        // passed.
        Assert.Equal((loaded, reserve), (mp5.BulletsLeft, mp5.Ammo));
        world.StepSeconds(mp5.ReloadTime + 0.05);
        Assert.False(mp5.IsReloading);
        Assert.Equal((loadedAfter, reserveAfter), (mp5.BulletsLeft, mp5.Ammo));
    }

    /// <summary>
    /// The first row has no room in the magazine, the second has room but nothing to put in it.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(5, 0)]
    public void A_full_magazine_or_an_empty_reserve_does_not_reload(int loaded, int reserve)
    {
        var (world, player, mp5) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        // Fixes the capacity, so that 30 loaded rounds mean a full magazine whatever the weapon's
        // own setting.
        mp5.BulletsPerClip = 30;
        mp5.BulletsLeft = loaded;
        mp5.Ammo = reserve;
        Assert.False(mp5.TryReload());
    }

    /// <summary>
    /// The trigger is never let go during the 60 frames, so semi gives one shot and burst one group
    /// of three, while auto goes on at the gun's rate.
    /// </summary>
    [Theory]
    [InlineData(FireModes.Auto, 14)]
    [InlineData(FireModes.Semi, 1)]
    [InlineData(FireModes.Burst, 3)]
    public void Holding_the_trigger_for_a_second_fires_at_the_weapons_rate_in_its_mode(FireModes mode, int shots)
    {
        var (world, player, mp5) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        mp5.FireMode = mode;
        // Without a reserve the magazine cannot be topped up, so the rounds left must mirror the
        // shots fired.
        mp5.Ammo = 0;
        player.PlayerInput!.FireHold = true;
        world.Step(60);
        Assert.Equal(shots, mp5.ShotsFired);
        Assert.Equal(30 - shots, mp5.BulletsLeft);
    }

    [Fact]
    public void The_fire_mode_button_cycles_through_the_modes_the_gun_has()
    {
        // Despite its name, the variable holds the MP5, whose cycle has three modes.
        var (world, player, pistol) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        var seen = new List<FireModes>();
        for (var i = 0; i < 4; i++)
        {
            world.Press("Fire Mode");
            seen.Add(pistol.FireMode);
            // Press releases the button only after its frame, so one more frame must see it up
            // before the next press can count as new.
            world.Step();
        }
        // Four presses over three modes show the cycle wrapping round to where it began.
        Assert.Equal([FireModes.Burst, FireModes.Semi, FireModes.Auto, FireModes.Burst], seen);
    }

    [Fact]
    public void An_empty_magazine_clicks_and_reloads_itself_and_a_dry_gun_only_clicks()
    {
        var (world, player, pistol) = Armed(WeaponSlots.Pistol);
        using var _ = world;
        var input = player.PlayerInput!;
        pistol.BulletsLeft = 1;
        pistol.Ammo = 3;
        input.FireHold = true;
        // A single frame both fires the last round and starts the reload, with no second pull of
        // the trigger.
        world.Step();
        Assert.Equal(1, pistol.ShotsFired);
        Assert.True(pistol.IsReloading);
        // Let go before the reload ends, or the refilled gun could fire and spoil the count of
        // three.
        input.FireHold = false;
        world.StepSeconds(pistol.ReloadTime + 0.05);
        Assert.Equal((3, 0), (pistol.BulletsLeft, pistol.Ammo));
        pistol.BulletsLeft = 0;
        input.FireHold = true;
        world.Step();
        // The dry pull leaves the shot count at 1, and with no reserve it starts no reload either.
        Assert.Equal(1, pistol.ShotsFired);
        Assert.False(pistol.IsReloading);
    }

    [Fact]
    public void A_shot_hurts_the_zombie_it_hits_with_blood_and_a_shot_at_a_wall_leaves_a_hole()
    {
        AI? zombie = null;
        var (world, player, pistol) = Armed(WeaponSlots.Pistol, scene =>
        {
            zombie = ZombieFactory.Create(scene, new Vector3(0f, 0f, -6f), ZombieKind.Walker, yawDegrees: 180f);
            // With no sight range the zombie does not notice the player, so it should still be at
            // z = -6 when the shot is fired.
            zombie.SightRange = 0f;
            ShooterWorld.Wall(scene, new Vector3(5f, 1f, -10f), new Vector3(4f, 2f, 0.5f));
        });
        using var _ = world;
        pistol.Spread = 0f;
        var hp = zombie!.GetComponent<CharacterDamage>()!;
        // Makes one unit of look input one degree, so the -4 below pitches the view down 4 degrees
        // in a single frame. Over 6 units that drops the aim by about 0.42, from 1.65 to 1.23.
        player.Movement.LookSensitivity = 1f;
        // Eyes at 1.65: aim down a little at the torso, 6 units ahead.
        player.PlayerInput!.LookY = -4f;
        world.Step();
        // Look input is applied again every frame, so leaving it set would tip the aim further
        // down before the shot.
        player.PlayerInput.LookY = 0f;
        player.PlayerInput.FireHold = true;
        world.Step();
        player.PlayerInput.FireHold = false;
        Assert.Equal(hp.MaximumHitPoints - pistol.Damage, hp.HitPoints);
        var effects = ImpactEffects.For(world.Scene);
        Assert.Equal(5, effects.LiveCount);

        // The wall's centre is 5 to the right and 10 ahead, and atan(5 / 10) is 26.565 degrees; a
        // negative yaw turns right.
        player.Teleport(Vector3.Zero, -26.565f);
        world.StepSeconds(1);
        player.PlayerInput.FireHold = true;
        world.Step();
        Assert.Equal(6, effects.LiveCount);
        // The blood effects are children of the same object, so the hole is told apart by its
        // material, and inactive children are passed over.
        Assert.Contains(effects.GameObject.Transform.Children, c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterial == KitMaterials.BulletHole);
    }

    /// <summary>
    /// The shotgun sends out several pellets for each pull, yet both guns must give the same
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlots.Pistol)]
    [InlineData(WeaponSlots.Shotgun)]
    public void The_inventory_counts_gun_shots_and_the_ones_that_struck_a_zombie_a_pellet_load_as_one_and_a_swing_as_none(int slot)
    {
        var (world, player, gun) = Armed(slot, scene =>
            ZombieFactory.Create(scene, new Vector3(0f, 0f, -6f), ZombieKind.Walker, yawDegrees: 180f).SightRange = 0f);
        using var _ = world;
        var inventory = player.Inventory!;
        var input = player.PlayerInput!;
        gun.Spread = 0f;
        player.Movement.LookSensitivity = 1f;
        input.LookY = -4f;
        world.Step();
        input.LookY = 0f;
        input.FireHold = true;
        world.Step();
        input.FireHold = false;
        Assert.Equal((1, 1), (inventory.ShotsFired, inventory.ShotsHit));

        // Yaw 90 faces -X, away from the zombie on -Z, so the next shot raises the fired count but
        // not the hits.
        player.Teleport(Vector3.Zero, 90f);
        world.StepSeconds(1.5);
        input.FireHold = true;
        world.Step();
        input.FireHold = false;
        // Leaves time for the gun to be ready again, so the melee press is not lost to the shot
        // before it.
        world.StepSeconds(1.5);
        world.Press("Melee Attack");
        // Fired went from 1 to 2 through the missed shot alone; the melee swing added to neither
        // count.
        Assert.Equal((2, 1), (inventory.ShotsFired, inventory.ShotsHit));
    }

    [Fact]
    public void A_split_readout_shows_the_count_and_the_reserve_apart_from_kept_texts()
    {
        var (world, player, mp5) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        var count = world.Scene.CreateObject("Ammo").AddComponent<UiText>();
        // With a separate reserve text the first text shows the magazine alone; without one it
        // shows both, as in "30 / 180".
        var reserve = world.Scene.CreateObject("Reserve").AddComponent<UiText>();
        (player.Inventory!.AmmoText, player.Inventory.ReserveText) = (count, reserve);
        world.Step();
        Assert.Equal(("30", "/ 180"), (count.Text, reserve.Text));
        var shown = count.Text;
        mp5.Ammo = 5;
        world.Step();
        Assert.Equal(("30", "/ 5"), (count.Text, reserve.Text));
        // Compares the object and not just its characters: a count that did not change must keep
        // the very same string.
        Assert.Same(shown, count.Text);
        // The reserve text comes from AmmoTexts, which hands back the same string object when
        // asked for the same number again.
        Assert.Same(AmmoTexts.Reserve(5), reserve.Text);
    }

    [Fact]
    public void Ammo_displays_refresh_and_report_only_while_the_game_runs()
    {
        var (world, player, mp5) = Armed(WeaponSlots.Mp5);
        using var _ = world;
        var text = world.Scene.CreateObject("Ammo").AddComponent<UiText>();
        player.Inventory!.AmmoText = text;
        var refreshed = 0;
        // Subscribed after Armed has run its frames, so the count starts from zero and grows by
        // one for each running frame.
        mp5.AmmoDisplaysRefreshed += _ => refreshed++;
        world.Step();
        Assert.Equal("30 / 180", text.Text);
        Assert.Equal(1, refreshed);
        world.Harness.Runtime.Time.TimeScale = 0f;
        // Changed while time stands still: three frames pass without a new text or report, and the
        // first frame after the restart shows the 5.
        mp5.Ammo = 5;
        world.Step(3);
        Assert.Equal("30 / 180", text.Text);
        Assert.Equal(1, refreshed);
        world.Harness.Runtime.Time.TimeScale = 1f;
        world.Step();
        Assert.Equal("30 / 5", text.Text);
        Assert.Equal(2, refreshed);
    }

    [Fact]
    public void The_sniper_scope_zooms_the_camera_tightens_the_spread_and_hides_the_gun_until_released()
    {
        var (world, player, sniper) = Armed(WeaponSlots.SniperRifle);
        using var _ = world;
        var camera = player.MainCamera!;
        var hip = camera.FieldOfView;
        var model = sniper.GameObject.Find(WeaponBehavior.ModelName)!;
        // Taken before zooming. The length of the spray direction is how far a shot strays from
        // the centre, so it can be compared with Spread.
        var hipSpread = sniper.SprayDirection().Length();
        player.PlayerInput!.ZoomHold = true;
        world.StepSeconds(0.4);
        Assert.True(sniper.IsScoped);
        Assert.Equal(sniper.ZoomFieldOfView, camera.FieldOfView, 3);
        Assert.False(model.ActiveSelf);
        // Scoped shots may stray by at most a twentieth of Spread; the tiny addition allows for
        // float rounding.
        Assert.True(sniper.SprayDirection().Length() <= sniper.Spread * 0.05f + 1e-6f);
        Assert.True(hipSpread <= sniper.Spread);
        player.PlayerInput.ZoomHold = false;
        world.StepSeconds(0.4);
        Assert.False(sniper.IsScoped);
        Assert.Equal(hip, camera.FieldOfView, 3);
        Assert.True(model.ActiveSelf);
    }

    [Fact]
    public void The_melee_button_strikes_at_arms_length_with_any_weapon_and_not_beyond()
    {
        AI? near = null, far = null;
        var (world, player, hands) = Armed(WeaponSlots.EmptyHands, scene =>
        {
            near = ZombieFactory.Create(scene, new Vector3(0f, 0f, -1.2f), ZombieKind.Brute);
            far = ZombieFactory.Create(scene, new Vector3(0.3f, 0f, -5f), ZombieKind.Brute);
            // Keeps both zombies where they were put, at 1.2 and about 5 units, so only distance
            // decides who is struck.
            near.SightRange = far.SightRange = 0f;
        });
        using var _ = world;
        // Brutes are tall: the eyes look straight at the near one's chest.
        world.Press("Melee Attack");
        var nearHp = near!.GetComponent<CharacterDamage>()!;
        Assert.Equal(nearHp.MaximumHitPoints - hands.BashDamage, nearHp.HitPoints);
        // Takes the near zombie out of the way; otherwise it would take the second blow and the
        // far one would prove nothing.
        nearHp.GameObject.SetActive(false);
        // The first swing has to run out before another press can start a new one.
        world.StepSeconds(hands.BashSeconds);
        world.Press("Melee Attack");
        var farHp = far!.GetComponent<CharacterDamage>()!;
        Assert.Equal(farHp.MaximumHitPoints, farHp.HitPoints);
    }
}

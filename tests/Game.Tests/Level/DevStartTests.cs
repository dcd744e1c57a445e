/*
 * Starts the game from command-line style flags and checks which level, store values and weapons
 * result. Start fills the store before booting, so a flag has existing values to override and a
 * missing flag has values to leave alone. The last test boots for itself because it needs a store
 * that holds nothing yet.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Level;

public class DevStartTests
{
    private static GameHarness Start(params string[] args)
    {
        var h = DeadCountGame.CreateHarness(settings: FlagArgs.Read(args));
        // Seeded before Boot, which is when the flags take effect; written later, these values
        // would replace the overrides.
        h.Store.SetInt("Coin", 77);
        h.Store.SetInt("Levels", 2);
        DeadCountGame.Boot(h.Runtime);
        return h.Step();
    }

    [Fact]
    public void Scene_gameplay_with_a_level_plays_that_level_at_once()
    {
        using var h = Start("--scene", "gameplay", "--level", "7");
        Assert.Equal(SceneNames.Gameplay, h.Scene.Name);
        Assert.Equal(7, h.Counters().LevelNumber);
        // The flag also replaces the stored level, which was 2.
        Assert.Equal(7, h.Store.GetInt("Levels"));
    }

    [Fact]
    public void Store_overrides_arm_the_player_as_given()
    {
        // The scene name is accepted in either case: "Gameplay" here, "gameplay" in the other
        // tests. The gun list sets Gun0 and Gun3 to 1 and leaves Gun1 at 0.
        using var h = Start("--scene", "Gameplay", "--level", "3", "--coins", "500", "--owned-guns", "0,3", "--equip", "6", "--grenades", "4");
        Assert.Equal((500, 1, 0, 1, 6, 4), (h.Store.GetInt("Coin"), h.Store.GetInt("Gun0"), h.Store.GetInt("Gun1"), h.Store.GetInt("Gun3"), h.Store.GetInt("EquipeItem"), h.Store.GetInt("grenade")));
        h.Step(30);
        var weapons = h.Get<PlayerWeapons>(GameplayPaths.Player);
        Assert.Equal(6, weapons.CurrentSlot);
        // This 4 is a weapon slot; the "4" on the label below is the number of grenades.
        Assert.True(weapons.IsCarried(4));
        Assert.Equal("4", h.Text(GameplayPaths.GrenadeCount));
    }

    [Fact]
    public void Without_overrides_the_store_is_left_alone()
    {
        using var h = Start("--scene", "gameplay");
        Assert.Equal((77, 2, 0), (h.Store.GetInt("Coin"), h.Store.GetInt("Levels"), h.Store.GetInt("Gun0")));
        // With no level flag, the level played is the stored one.
        Assert.Equal(2, h.Counters().LevelNumber);
    }

    /// <summary>
    /// Owning guns 0 and 3 still equips the MP5. An explicit slot 6 wins over it, and owning only
    /// gun 1 leaves EquipeItem at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "4" }, WeaponSlots.Mp5, true)]
    [InlineData(new[] { "--level", "4", "--owned-guns", "0,3" }, WeaponSlots.Mp5, true)]
    [InlineData(new[] { "--level", "4", "--equip", "6", "--owned-guns", "0,3" }, 6, false)]
    [InlineData(new[] { "--level", "4", "--owned-guns", "1" }, 0, false)]
    public void A_level_started_directly_on_a_new_store_puts_the_mp5_in_hand_unless_told_otherwise(string[] flags, int slot, bool mp5InHand)
    {
        var h = DeadCountGame.CreateHarness(settings: FlagArgs.Read(["--scene", "gameplay", .. flags]));
        DeadCountGame.Boot(h.Runtime);
        // Step hands the harness back, so this line both runs the frames and has it disposed when
        // the test ends.
        using var _ = h.Step(30);
        Assert.Equal(slot, h.Store.GetInt("EquipeItem"));
        var weapons = h.Get<PlayerWeapons>(GameplayPaths.Player);
        // In hand means selected and carried; where false is expected, failing either one is
        // enough.
        Assert.Equal(mp5InHand, weapons.CurrentSlot == WeaponSlots.Mp5 && weapons.IsCarried(WeaponSlots.Mp5));
    }
}

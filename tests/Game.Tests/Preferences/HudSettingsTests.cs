/*
 * Each test boots level 1 through InPlay, changes the running game's settings with Change and
 * reads interface elements by their path. Some effects are checked straight after the change and
 * others after a step, and those without a step also pin that the change applies at once. Caption
 * tests must switch captions on first, since a new game starts with them off.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Game.Content;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Tests.Level;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Preferences;

/// <summary>The in-play interface follows the settings: HUD scale, crosshair, signal palette, captions.</summary>
public class HudSettingsTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose it.
    /// </summary>
    private static GameHarness InPlay() => LevelWorld.Boot(1).Confirm();

    private static GameSettings Settings(GameHarness h) => GameSettings.Of(h.Runtime);

    private static Rect RectOf(GameHarness h, string path) => h.Get<UiRect>(path).ScreenRect;

    [Fact]
    public void The_HUD_scale_grows_each_element_from_its_anchor()
    {
        using var h = InPlay();
        var timer = RectOf(h, GameplayPaths.Timer);
        var kit = RectOf(h, GameplayPaths.HealthKit);
        var font = h.Get<UiText>(GameplayPaths.Timer).FontSize;

        Settings(h).Change(s => s.Display.HudScale = 150);
        h.Step();

        var bigTimer = RectOf(h, GameplayPaths.Timer);
        var bigKit = RectOf(h, GameplayPaths.HealthKit);
        Assert.Equal(timer.Size * 1.5f, bigTimer.Size);
        // The timer hangs from the horizontal middle, so it widens to both sides and its centre
        // stays put.
        Assert.Equal(timer.Center.X, bigTimer.Center.X, 2);
        Assert.Equal(kit.Size * 1.5f, bigKit.Size);
        // The kit is anchored at the screen's origin, so its offset grows with its size: (20, 30)
        // would become (30, 45).
        Assert.Equal(kit.Position * 1.5f, bigKit.Position);
        Assert.Equal(font * 1.5f, h.Get<UiText>(GameplayPaths.Timer).FontSize);

        Settings(h).Change(s => s.Display.HudScale = 100);
        // No step comes between the change and this check, so the layout must follow the setting
        // at once and return exactly to where it began.
        Assert.Equal(kit, RectOf(h, GameplayPaths.HealthKit));
    }

    /// <summary>
    /// The None row keeps the cross shape and hides it by an alpha of 0, so the shape alone does
    /// not tell whether a crosshair is visible.
    /// </summary>
    [Theory]
    [InlineData(CrosshairStyle.Cross, 1f, ImageShape.Crosshair, 0.9f)]
    [InlineData(CrosshairStyle.Circle, 2f, ImageShape.Ring, 0.9f)]
    [InlineData(CrosshairStyle.Dot, 1f, ImageShape.Circle, 0.9f)]
    [InlineData(CrosshairStyle.None, 1f, ImageShape.Crosshair, 0f)]
    public void The_crosshair_takes_its_style_size_and_colour(CrosshairStyle style, float size, ImageShape shape, float alpha)
    {
        using var h = InPlay();
        var before = RectOf(h, GameplayPaths.CrossHair).Size;
        Settings(h).Change(s =>
        {
            s.Game.Crosshair = style;
            s.Game.CrosshairSize = size;
            s.Game.CrosshairColour = "#38E8FF";
        });
        var image = h.Get<UiImage>(GameplayPaths.CrossHair);
        Assert.Equal(shape, image.Shape);
        Assert.Equal(alpha, image.Color.A);
        // The red part of the colour is hex 38, which is 56, and 56 / 255 is about 0.22. It holds
        // for the hidden style too.
        Assert.Equal(0.22f, image.Color.R, 2);
        // The size setting is not a plain factor: a circle at 2 measures 1.4 times the crosshair
        // seen at boot, not twice.
        if (style == CrosshairStyle.Circle) Assert.Equal(before * 1.4f, RectOf(h, GameplayPaths.CrossHair).Size);
    }

    [Fact]
    public void The_colour_blind_palette_turns_the_red_and_green_signals_orange_and_blue()
    {
        using var h = InPlay();
        var bar = h.Get<UiImage>(GameplayPaths.HealthBar);
        Assert.Equal(SignalPalette.Green, bar.Color);
        Settings(h).Change(s => s.Accessibility.ColourBlindPalette = true);
        Assert.Equal(SignalPalette.Blue, bar.Color);
        // The mark's alpha is taken from the mark itself, so only its hue is compared.
        Assert.Equal(SignalPalette.Orange.WithAlpha(h.Get<UiImage>(GameplayPaths.HitMark + "/Mark").Color.A), h.Get<UiImage>(GameplayPaths.HitMark + "/Mark").Color);
        // Heavy damage puts the health text into its warning colour, which this palette makes
        // orange. The text is checked after steps because it follows the player's health.
        h.Player().ApplyDamage(80f);
        h.Step(2);
        Assert.Equal(SignalPalette.Orange, h.Get<UiText>(GameplayPaths.HealthText).Color);
        Assert.Equal(SignalPalette.BlueFace, h.Get<UiImage>(GameplayPaths.Resume).Color);
    }

    [Fact]
    public void Captions_say_an_empty_gun_and_a_reload_done_and_only_when_on()
    {
        using var h = InPlay();
        var captions = h.Get<Captions>(GameplayPaths.Hud);
        var inventory = h.Player().Inventory!;
        var weapon = inventory.WeaponOrder[WeaponSlots.Mp5];
        weapon.HaveWeapon = true;
        inventory.SelectWeapon(WeaponSlots.Mp5);
        h.StepSeconds(1.5);
        // Playing the clip on the player's own source shows that captions follow the sound heard,
        // without having to fire the gun empty.
        var source = h.Player().GetComponent<Engine.Audio.AudioSource>()!;
        source.PlayOneShot(Sounds.EmptyClick);
        h.Step();
        // The same sound with captions off is the counter-check for the half below.
        Assert.Empty(captions.Lines);

        Settings(h).Change(s => s.Accessibility.Captions = true);
        source.PlayOneShot(Sounds.EmptyClick);
        h.Step();
        Assert.Equal(["[click — out of ammo]"], captions.Lines);
        Assert.True(h.IsShown(GameplayPaths.Hud + "/Captions/Text"));

        (weapon.BulletsLeft, weapon.Ammo) = (0, 60);
        // An empty magazine with 60 rounds in reserve is what lets the reload start.
        Assert.True(weapon.TryReload());
        h.StepUntil(() => !weapon.IsReloading, 10, "the reload to end").Step();
        Assert.Contains("[reload done]", captions.Lines);
        // Three seconds outlast a caption, after which the text element must be hidden as well as
        // emptied.
        h.StepSeconds(3);
        Assert.Empty(captions.Lines);
        Assert.False(h.IsShown(GameplayPaths.Hud + "/Captions/Text"));
    }

    [Fact]
    public void A_thrown_grenade_is_captioned_with_its_fuse()
    {
        using var h = InPlay();
        Settings(h).Change(s => s.Accessibility.Captions = true);
        var inventory = h.Player().Inventory!;
        inventory.GrenadeWeapon!.AddGrenades(2);
        // Holding and then letting go throws the grenade; the last second gives its fuse time to
        // be heard.
        h.Hold(Kits.Actions.ControlNames.ThrowGrenade).StepSeconds(1).Release(Kits.Actions.ControlNames.ThrowGrenade).StepSeconds(1);
        Assert.Contains(h.Get<Captions>(GameplayPaths.Hud).Lines, l => l.StartsWith("[grenade fuse hissing", StringComparison.Ordinal));
    }

    /// <summary>
    /// A negative distance behind puts the zombie in front, and 12 is too far away; neither may
    /// give a caption.
    /// </summary>
    [Theory]
    [InlineData(-2f, 3f, "[zombie growling — behind you, left]")]
    [InlineData(2f, 3f, "[zombie growling — behind you, right]")]
    [InlineData(0f, -3f, null)]
    [InlineData(0f, 12f, null)]
    public void A_zombie_close_behind_is_captioned_with_its_side(float right, float behind, string? line)
    {
        using var h = InPlay();
        Settings(h).Change(s => s.Accessibility.Captions = true);
        var player = h.Player().Transform;
        var registry = h.Get<NPCRegistry>(NPCRegistry.ObjectName);
        // The registry can hold empty entries, so the first real one is taken and then switched on
        // in case it is inactive.
        var zombie = registry.Npcs.First(n => n is not null);
        zombie.GameObject.SetActive(true);
        var back = -player.Forward;
        // Forward crossed with up points right: (0, 0, -1) with (0, 1, 0) gives (1, 0, 0). A
        // negative value of right therefore lands on the left.
        var side = Vector3.Cross(player.Forward, Vector3.UnitY);
        zombie.Transform.Position = player.Position + back * behind + side * right;
        h.Step();
        var captions = h.Get<Captions>(GameplayPaths.Hud);
        if (line is null) Assert.DoesNotContain(captions.Lines, l => l.Contains("zombie"));
        else Assert.Contains(line, captions.Lines);
    }
}

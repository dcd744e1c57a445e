using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Preferences.Screen;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tour;

/// <summary>
/// The settings screen's pages, opened from the main menu, the rebinding list with a conflict resolved, and in play
/// the colour-blind palette and a caption.
/// </summary>
public static class SettingsTourStops
{
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("settings-controls", h => Page(h, SettingsPage.Controls), ["Mouse sensitivity", "0.100°/px", "Hold", "RESET TO DEFAULTS"]),
        new("settings-keys", h => Page(h, SettingsPage.Bindings), ["PRIMARY", "Health kit", "Wheel up", "RT"]),
        new("settings-keys-conflict", h => Conflict(Page(h, SettingsPage.Bindings)), ["R was on Reload: swapped, Reload now has Space."]),
        new("settings-keys-banner", h => Conflict(OnPage(FlowTourStops.ToMenu(h), SettingsPage.Bindings)), ["R was on Reload: swapped, Reload now has Space.", "AD A"]),
        new("settings-display", h => Page(h, SettingsPage.Display), ["Windowed", "1280×720", "Field of view (16:9)", "95°", "100%"]),
        new("settings-audio", h => Page(h, SettingsPage.Audio), ["Master volume", "100%", "Mute in the background"]),
        new("settings-game", h => Page(h, SettingsPage.Game), ["Difficulty", "Normal", "On-screen controls", "Auto", "Crosshair colour", "White", "OPEN FOLDER"]),
        new("settings-accessibility", h => Page(h, SettingsPage.Accessibility), ["Colour-blind palette", "Captions for sounds", "Reduced flashing"]),
        new("gameplay-colour-blind", ColourBlindHud, ["MEDKIT", "20"]),
        new("gameplay-caption", Caption, ["[reload done]"]),
    ];

    // Hurt to the low-health colour, so the palette's both signals show: a blue bar and an orange number.
    private static void ColourBlindHud(GameHarness h)
    {
        GameSettings.Of(h.Runtime).Change(s => s.Accessibility.ColourBlindPalette = true);
        GameplayTourStops.Play(h, 1, 1);
        h.Get<Kits.Shooter.FPSPlayer>(GameplayPaths.Player).ApplyDamage(80f);
        h.StepSeconds(0.5);
    }

    // A few shots, a reload, and the caption when it is done.
    private static void Caption(GameHarness h)
    {
        GameSettings.Of(h.Runtime).Change(s => s.Accessibility.Captions = true);
        GameplayTourStops.Play(h, 1, 0.5).Hold(ControlNames.Fire).StepSeconds(0.5).Release(ControlNames.Fire).Hold(ControlNames.Reload).Step().Release(ControlNames.Reload);
        var weapon = h.Get<Kits.Shooter.FPSPlayer>(GameplayPaths.Player).Inventory!.CurrentWeapon!;
        h.StepUntil(() => !weapon.IsReloading, 10, "the reload to end").Step();
    }

    private static GameHarness Page(GameHarness h, SettingsPage page) => OnPage(MenuTourStops.Menu(h), page);

    private static GameHarness OnPage(GameHarness menu, SettingsPage page) =>
        menu.Press(MenuPaths.SettingsButton).Step().Press(MenuPaths.Settings + "/" + SettingsScreenBuilder.Tab(page)).Step();

    // As a player would on the keys page: click Jump's primary slot, press R (which Reload had).
    private static GameHarness Conflict(GameHarness h)
    {
        h.Press(MenuPaths.Settings + "/Bindings/jump/Primary").Step();
        h.Runtime.Input.SetKey(Key.R, true);
        h.Step();
        h.Runtime.Input.SetKey(Key.R, false);
        return h.Step();
    }
}

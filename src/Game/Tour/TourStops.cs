/*
 * Joins the stops of the separate screen groups into one list that fixes the tour's order;
 * building it boots no scene, since each stop only carries a delegate that acts once it is given a
 * harness.
 */
using DeadCount.Game.Content;
using DeadCount.Game.Demo;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tour;

/// <summary>Every screen the screenshot tour visits, in order. Add one line per screen you build.</summary>
public static class TourStops
{
    /// <summary>
    /// Built once, when the class is initialised; the spreads copy each group's stops in their own
    /// order.
    /// </summary>
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("demo", h => h.Boot(SceneNames.Demo).StepSeconds(0.5), [DemoInterface.Title, "Clicked 0 times", "Click me", "Type your name"]),
        new("demo-used", h => h.Boot(SceneNames.Demo).Press(DemoInterface.ButtonPath).Press(DemoInterface.ButtonPath).Type(DemoInterface.NamePath, "Survivor").Step(), ["Clicked 2 times", "Hello, Survivor"]),
        new("range", h => h.Boot(SceneNames.Range).StepSeconds(1), ["100", "AUTO FIRE: OFF", "BUY GRENADE (20)", "FIRE"]),
        .. MenuTourStops.All,
        .. SettingsTourStops.All,
        .. AdsTourStops.All,
        .. SignUpTourStops.All,
        .. GameplayTourStops.All,
        .. RecordTourStops.All,
        .. CustomLevelTourStops.All,
        .. FlowTourStops.All,
        .. ReplayTourStops.All,
    ];
}

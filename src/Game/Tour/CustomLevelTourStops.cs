/*
 * Stages two in-memory level files and a stored record, then walks the menu to the Custom page,
 * where the valid level and the faulty one's error must both show.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;

namespace DeadCount.Game.Tour;

/// <summary>The level select's Custom page with a level won before and a file with a mistake in it.</summary>
public static class CustomLevelTourStops
{
    private const string NightShift = """
        { "version": 1, "name": "Night Shift", "environment": "yard", "start": { "x": 70, "z": 0 }, "yaw": 90, "timeLimit": 120,
          "killThreshold": 2, "zombies": [ { "kind": "walker", "x": 45, "z": 2 }, { "kind": "brute", "x": -35, "z": 0 } ] }
        """;

    /// <summary>
    /// Follows from the files below: NightShift lists two zombies and its altered copy asks for 5
    /// kills.
    /// </summary>
    private const string Problem = "killThreshold: 5 is above the zombie count (2)";

    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("level-select-custom", Custom, ["CUSTOM LEVELS", "Night Shift", Stars.Text(2), "yard, 2 kills in 120 s", "too-many.json", Problem, "BACK"]),
    ];

    private static void Custom(GameHarness h)
    {
        // Replace must match NightShift's text exactly, spacing included; otherwise the copy stays
        // valid and the expected problem never appears.
        GameServices.Of(h.Runtime).CustomLevels.ListInstead(
            [("night-shift.json", NightShift), ("too-many.json", NightShift.Replace("\"killThreshold\": 2", "\"killThreshold\": 5", StringComparison.Ordinal))]);
        // The key is "Custom:" plus the file name listed above.
        Progress.PlayerProgress.Of(h.Runtime).Records.Offer("Custom:night-shift.json", new Progress.LevelRecord(40_000, 1, 800, 0, 2));
        MenuTourStops.Levels(h, unlocked: 1).Press(MenuPaths.LevelSelectCustom).Step();
    }
}

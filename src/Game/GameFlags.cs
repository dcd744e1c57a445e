/*
 * Declares the program's settings as static Flag fields, each with its name, help text and, where
 * it has one, a default. Where plain text is not enough, Typed adds a description of what is
 * accepted and a reader that returns false to refuse the text; the private methods at the end are
 * the longer readers. Other code passes a field to the settings' Get, as MenuSettings.Apply and
 * GameServices do. Static initialisers run from top to bottom, so the list All has to stay below
 * the flags it collects.
 */
using System.Globalization;
using DeadCount.Engine.Platform;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Online;
using DeadCount.Game.Playtest;
using DeadCount.Game.Scenes;

namespace DeadCount.Game;

/// <summary>
/// Every flag of the game, host and tools included, in one catalogue: the command line, --help and README's
/// table are all checked against this list, and code reads a setting only through its flag here.
/// </summary>
public static class GameFlags
{
    /// <summary>
    /// A property rather than a field, so its value does not depend on where it stands among the
    /// static initialisers; the owned-guns flag needs it while the class is still starting.
    /// </summary>
    private static int ShopGuns => Armory.GunCatalogue.Count;

    private static string SceneList => string.Join(", ", SceneNames.All);

    // Running
    public static readonly Flag<bool> Headless = Flag.Switch("headless", "run the same game without a window (playtest bot, tests, servers without a display)");
    public static readonly Flag<int?> Frames = Flag.OptionalNumber("frames", "stop after N frames (headless or in the window)");
    /// <summary>
    /// The value stays the text as typed: the reader only checks that it parses as a range or names
    /// a level file, so whoever uses the flag works out again which of the two it is.
    /// Playtest.Autoplay is written in full because the bare name means this field.
    /// </summary>
    public static readonly Flag<string?> Autoplay = Flag.OptionalText("autoplay", "with --headless: the playtest bot plays levels N-M from a new player's store, one line per level, or a custom level FILE", "N-M|FILE")
        .Typed<string?>($"a level or a range of levels between {LevelTable.First} and {LevelTable.Last}, such as 1-20, or a level file that is there",
            (string t, out string? v) => Playtest.Autoplay.ParseRange(v = t, out _) is not null || Playtest.Autoplay.IsLevelFile(t));
    public static readonly Flag<bool> Economy = Flag.Switch("economy", "with --headless: the playtest bot plays the twenty levels from a new store, buying as a careful player would, and prints the coins per level; exit code 1 when the economy fails");
    /// <summary>
    /// The value is the name SceneNames.Find returns, not the text as typed; null from Find refuses
    /// the text.
    /// </summary>
    public static readonly Flag<string?> Scene = Flag.OptionalText("scene", $"start in a scene: {SceneList} (in any case; range is the weapons test range, demo the host's showcase)", "NAME")
        .Typed<string?>($"one of the scenes {SceneList}", (string t, out string? v) => (v = SceneNames.Find(t)) is not null);
    public static readonly Flag<string?> DataDir = Flag.OptionalText("data-dir", "keep saves and the log in DIR (an absolute path)", "DIR");
    public static readonly Flag<bool> SafeMode = Flag.Switch("safe-mode", "start with default settings: windowed 1280x720, no anti-aliasing, the settings file ignored for this run");
    public static readonly Flag<string?> ScreenshotTour = Flag.OptionalText("screenshot-tour", "drive the game through every screen, one PNG per screen and manifest.json into DIR", "DIR");
    /// <summary>
    /// The match is exact, so "Loop" is refused. The text is assigned to v before the test, as an
    /// out parameter must be set on refusal too.
    /// </summary>
    public static readonly Flag<string?> CrashTest = Flag.OptionalText("crash-test", "developer switch: raise an error on purpose after a few frames, in the main loop or on another thread, to try crash reports", "loop|thread")
        .Typed<string?>("loop or thread", (string t, out string? v) => (v = t) is "loop" or "thread");
    public static readonly Flag<bool> Verbose = Flag.Switch("verbose", "print every log line on the console, not only warnings and errors");
    public static readonly Flag<string?> Replay = Flag.OptionalText("replay", "play back a recorded level (a file from replays/ in the data folder), in the window or with --headless, and check it ends as recorded", "FILE");
    public static readonly Flag<string?> CheckLevel = Flag.OptionalText("check-level", "check a custom level file and print every problem; exit code 1 if it has any, 2 if it cannot be read", "FILE");
    public static readonly Flag<double> ReplaySpeed = Flag.Decimal("replay-speed", "with --replay in the window: the speed it starts at, 0.25 to 4", 1, 0);
    public static readonly Flag<Difficulty?> Difficulty = Flag.OptionalText("difficulty", "how hard the levels are for this run (the playtest bot too): easy, normal or hard", "easy|normal|hard")
        .Typed<Difficulty?>("easy, normal or hard", ReadDifficulty);
    /// <summary>
    /// Checks the folder only; the file itself need not exist yet.
    /// </summary>
    public static readonly Flag<string?> AudioOut = Flag.OptionalText("audio-out", "also write everything the game plays (effects, music, interface) to a WAV file, in the window or with --headless, with or without a sound device", "FILE")
        .Typed<string?>("a file in a folder that is there", (string t, out string? v) => IsInExistingFolder(v = t));
    /// <summary>
    /// The two numbers are the default and the lowest value allowed, so negative seeds are
    /// accepted.
    /// </summary>
    public static readonly Flag<int> Seed = Flag.Number("seed", "seed of every scene's random source, so runs repeat", 1, int.MinValue);

    // Development start: --scene gameplay --level N and the store set up for it
    public static readonly Flag<int?> Level = Flag.OptionalNumber("level", "with --scene gameplay: play level N directly", LevelTable.First, LevelTable.Last);
    /// <summary>
    /// Nullable, so that leaving the flag out can be told from asking for 0 coins. The other
    /// optional numbers work the same way.
    /// </summary>
    public static readonly Flag<int?> Coins = Flag.OptionalNumber("coins", "set the coins in the store");
    /// <summary>
    /// The upper position in the message and the check in ReadGuns both come from ShopGuns, so they
    /// follow the gun catalogue when it grows.
    /// </summary>
    public static readonly Flag<bool[]?> OwnedGuns = Flag.OptionalText("owned-guns", "set the guns owned, by shop position (0 is the MP5)", "0,2")
        .Typed<bool[]?>($"shop positions 0 to {ShopGuns - 1} separated by commas, such as 0,2", ReadGuns);
    public static readonly Flag<int?> Equip = Flag.OptionalNumber("equip", "set the equipped weapon slot", 0, 9, "SLOT");
    public static readonly Flag<int?> Grenades = Flag.OptionalNumber("grenades", "set the grenades in the store", 0, 99);
    public static readonly Flag<int?> HealthKits = Flag.OptionalNumber("health-kits", "set the health kits in the store", 0, 99);

    // Window
    public static readonly Flag<int> Width = Flag.Number("width", "window width in pixels", 1280, 320, 16384);
    public static readonly Flag<int> Height = Flag.Number("height", "window height in pixels", 720, 180, 16384);
    public static readonly Flag<int> FpsCap = Flag.Number("fps-cap", "most frames per second, 0 for no cap", 144);
    /// <summary>
    /// A switch is off unless a default is given; this one and msaa start on.
    /// </summary>
    public static readonly Flag<bool> Vsync = Flag.Switch("vsync", "wait for the display's refresh", true);
    public static readonly Flag<bool> Msaa = Flag.Switch("msaa", "smooth the edges of the 3D view", true);
    /// <summary>
    /// Built with the constructor because it takes either a number or a word. The default appears
    /// twice, as the text "100" and as the value 100, and the two must agree. The 50 in the message
    /// is written out, whereas ReadRenderScale tests against MinRenderScale, so a change to that
    /// constant needs a change here.
    /// </summary>
    public static readonly Flag<int> RenderScale = new("render-scale", "draw the 3D view at N percent of the window's size, or auto: lower while frames miss the frame cap (the interface stays sharp)",
        "N|auto", "100", 100, "a percentage from 50 to 100, or auto", ReadRenderScale);

    // Services
    public static readonly Flag<string?> SignUpUrl = Flag.OptionalText("signup-url", "the sign-up server (https; plain http only to this machine)", "URL")
        .Typed<string?>("an https address (plain http only to this machine)", (string t, out string? v) => SignUpSettings.IsAllowed(v = t));
    public static readonly Flag<string> ApiUrl = Flag.Text("api-url", "the game's data server", ApiManager.DefaultBaseUrl, "URL");
    /// <summary>
    /// A path to a file that does not exist is refused here, before the ad platform is started with
    /// it. Left out, the value is null.
    /// </summary>
    public static readonly Flag<string?> AdsConfig = Flag.OptionalText("ads-config", "the ad service's configuration file (default Ads/ads.json beside the game)", "FILE")
        .Typed<string?>("a configuration file that is there", (string t, out string? v) => File.Exists(v = t));
    /// <summary>
    /// Whether the flag was given matters as well as its value: GameServices.HideAds passes null
    /// when it is not set, and only a flag that was set, on or off, overrides the file.
    /// </summary>
    public static readonly Flag<bool> HideAds = Flag.Switch("hide-ads", "hide ads (overrides the configuration file)");
    public static readonly Flag<string> RateUrl = Flag.Text("rate-url", "the store page the menu's Rate button opens", MenuSettings.DefaultRateUrl, "URL");
    public static readonly Flag<string> MoreUrl = Flag.Text("more-url", "the store page the menu's More button opens", MenuSettings.DefaultMoreUrl, "URL");
    /// <summary>
    /// MenuSettings.Apply copies this flag, the next one and the two store pages into the main
    /// menu's controller.
    /// </summary>
    public static readonly Flag<bool> AssignCoinsOnStart = Flag.Switch("assign-coins-on-start", "developer switch: the main menu gives coins at start");
    public static readonly Flag<bool> DelPrefsOnStart = Flag.Switch("del-prefs-on-start", "developer switch: the main menu erases the store at start");

    // Renderer benchmark
    public static readonly Flag<bool> BenchRender = Flag.Switch("bench-render", "the renderer benchmark (ours against one draw call per object)");
    public static readonly Flag<double> BenchSeconds = Flag.Decimal("bench-seconds", "seconds per benchmark measurement", 5, 0);
    public static readonly Flag<int> BenchRounds = Flag.Number("bench-rounds", "alternating benchmark rounds", 5, 1);
    public static readonly Flag<string?> BenchShots = Flag.OptionalText("bench-shots", "save frames of each benchmark renderer (or environment) into DIR", "DIR");

    // Level benchmark
    public static readonly Flag<bool> BenchLevels = Flag.Switch("bench-levels", "the level benchmark: each environment's busiest level played by the bot, its first minute checked for hitches, then rounds of an empty window, naive drawing and ours");
    public static readonly Flag<int> BenchFirstSeconds = Flag.Number("bench-first-seconds", "seconds of each level's opening checked for hitches (0 skips it)", 60);
    public static readonly Flag<int> BenchFrames = Flag.Number("bench-frames", "frames in each level benchmark round", 120, 10);
    public static readonly Flag<string?> BenchOnly = Flag.OptionalText("bench-only", "measure one environment only", "town|farm|yard");

    /// <summary>
    /// Written by hand, so a new flag has to be added here as well as declared. It must also stay
    /// below the flag fields: a field declared after it would still be null when this list is
    /// filled.
    /// </summary>
    public static IReadOnlyList<Flag> All { get; } =
    [
        Headless, Frames, Autoplay, Economy, Scene, DataDir, SafeMode, ScreenshotTour, Verbose, Replay, CheckLevel, ReplaySpeed, Difficulty, AudioOut, Seed, CrashTest,
        Level, Coins, OwnedGuns, Equip, Grenades, HealthKits,
        Width, Height, FpsCap, Vsync, Msaa, RenderScale,
        SignUpUrl, ApiUrl, AdsConfig, HideAds, RateUrl, MoreUrl, AssignCoinsOnStart, DelPrefsOnStart,
        BenchRender, BenchSeconds, BenchRounds, BenchShots,
        BenchLevels, BenchFirstSeconds, BenchFrames, BenchOnly,
    ];

    /// <summary>"50".."100" (percent, a trailing % allowed) or "auto", read as <see cref="DisplaySettings.AutoRenderScale"/>.</summary>
    private static bool ReadRenderScale(string text, out int percent)
    {
        // Set first, so that "auto" can return at once with the value in place; for other text
        // TryParse overwrites it.
        percent = Preferences.DisplaySettings.AutoRenderScale;
        if (text.Equals("auto", StringComparison.OrdinalIgnoreCase)) return true;
        // "75%" loses its sign and gives 75. NumberStyles.None allows digits only, so "-75",
        // "75.5" and " 75" are refused, and "101" parses but fails the range. On refusal percent
        // may still hold a number, so the caller must go by the returned bool.
        return int.TryParse(text.TrimEnd('%'), NumberStyles.None, CultureInfo.InvariantCulture, out percent)
            && percent is >= Preferences.DisplaySettings.MinRenderScale and <= 100;
    }

    /// <summary>
    /// Tells whether the path could name a file in a folder that is already there. It creates
    /// nothing and does not test whether the file can be written.
    /// </summary>
    private static bool IsInExistingFolder(string path)
    {
        // These forms name a folder or nothing at all, not a file.
        if (path.Length == 0 || path.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(path)) return false;
        try
        {
            // The full path gives a bare name a folder to check: "out.wav" is looked up against
            // the current directory.
            return Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path)));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // A path the system cannot even parse counts as a wrong value, so the user gets the
            // flag's message instead of an exception.
            return false;
        }
    }

    private static bool ReadDifficulty(string text, out Difficulty? difficulty)
    {
        difficulty = null;
        // Compares with the enum's names instead of using Enum.TryParse, which would also take
        // numbers such as "1".
        foreach (var d in Enum.GetValues<Difficulty>())
            if (text.Equals(d.ToString(), StringComparison.OrdinalIgnoreCase)) difficulty = d;
        return difficulty is not null;
    }

    /// <summary>
    /// Turns shop positions into one bool per gun in the catalogue, true where the gun is owned.
    /// With four guns, "0,2" would give true, false, true, false.
    /// </summary>
    private static bool ReadGuns(string text, out bool[]? owned)
    {
        owned = new bool[ShopGuns];
        // Blanks around a position and empty parts are dropped, so "0, ,2" reads as "0,2". Commas
        // alone leave no gun owned and are still accepted.
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // NumberStyles.None refuses a minus sign, so gun cannot be negative and only the upper
            // end needs a check. One bad position refuses the whole text; the array may be partly
            // filled by then and must not be used.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var gun) || gun >= ShopGuns) return false;
            // Naming a position twice sets the same entry again and changes nothing.
            owned[gun] = true;
        }
        return true;
    }
}

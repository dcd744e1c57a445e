/*
 * Starts the game under a virtual display and lets a bash script press the keys of a new player's
 * whole path into level 1. The test passes the script its paths and one screen point through
 * environment variables, waits for it with a time limit, then reads the game's log. The script's
 * exit code tells whether the journey finished; the log tells whether the choices made on the way
 * took effect.
 */
using System.Diagnostics;
using DeadCount.Game.Level.Interface;

namespace DeadCount.Desktop.Tests;

/// <summary>
/// The real window driven with key presses only (xdotool under a virtual display), from the start-up scene
/// through sign-up, the menu, the difficulty, the shop, the loadout and the level select into level 1.
/// </summary>
[Collection(RealWindowInput.Name)]
[Trait("Category", "Slow")]
public sealed class KeysOnlyWindowTests
{
    // A second between keys, so that a slow frame never takes two at once: the pace of a player, not a wait. Waits are on what the game
    // draws or writes. Ads are hidden: they are not the subject.
    private const string Journey = """
        set -u
        dotnet "$GAME" --data-dir "$DATA" --hide-ads > "$DATA/out.txt" 2>&1 &
        game=$!
        win=$(timeout 60 xdotool search --sync --name DeadCount | head -1)
        [ -n "$win" ] || { echo "no window"; kill $game; exit 3; }
        # The sign-up card is the light box in the middle of the screen.
        light() { import -window root -crop 1x1+640+250 -depth 8 txt:- 2>/dev/null | awk 'NR==2 { gsub(/[()]/, " "); split($2, c, ","); exit !(c[1] > 200 && c[2] > 200) }'; }
        until_ok 60 light
        until_ok 60 logged "$DATA/deadcount.log" "First frame of MainMenu shown"
        keys() { for k in "$@"; do xdotool key --window "$win" "$k"; sleep 1; done; }
        keys Down Down Return            # sign-up: down to "Not now"
        keys Return                      # menu: Play
        keys Return                      # how hard: Normal, where the focus starts
        keys Right Return                # weapons: the shop
        keys Right Left Escape           # shop: browse the carousel, back to the weapons
        keys Left Return Return          # weapons: the loadout; select the MP5
        keys Tab Tab Tab Tab Tab Tab Tab Tab Return   # loadout: on to Go
        keys Return                      # level select: level 1
        until_ok 60 logged "$DATA/deadcount.log" "First frame of Gameplay shown"
        keys Return                      # the controls card
        until_ok 60 settings_have "$DATA/settings.json" '"controlsCardDismissed":true'
        box=$(pixel $BOX)
        keys Return                      # the briefing
        until_ok 60 pixel_is_not $BOX "$box"
        kill $game
        wait $game 2>/dev/null
        exit 0
        """;

    [Fact]
    public async Task Keys_alone_take_a_new_player_from_the_start_into_level_1_in_the_real_window()
    {
        // Missing tools fail the test rather than skip it, so a machine without them cannot pass
        // unnoticed.
        if (OnPath("xdotool") is null || OnPath("xvfb-run") is null)
            Assert.Fail("this test drives the window with xdotool under Xvfb: install the Debian packages xdotool and xvfb (.ci/run does)");
        using var data = new TempFolder();
        using var home = new TempFolder();
        // The headless game works out where the briefing box lies at 1280x720, so the display
        // below must have that same size. The script samples this pixel while the briefing is open
        // and takes a change of colour as the sign that it closed.
        var box = GameplayPlaces.InsideCornerOf(GameplayPaths.Briefing + "/Box", paused: false);
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in VirtualDisplay.XvfbRunArguments("1280x720").Concat(["bash", "-c", ShellSteps.Functions + "\n" + Journey])) start.ArgumentList.Add(a);
        start.Environment["GAME"] = GameProcess.GameDll;
        start.Environment["DATA"] = data.Path;
        // The script uses BOX unquoted, so the shell splits it at the space into separate x and y
        // arguments.
        start.Environment["BOX"] = $"{box.X} {box.Y}";
        start.Environment["XDG_DATA_HOME"] = home.Path;
        using var process = Process.Start(start)!;
        // Both pipes are drained from the start; a child that fills an unread one would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        // The token only ends the wait, not the process. Killing the whole tree also takes down
        // the shell, the display and the game beneath xvfb-run.
        try { await process.WaitForExitAsync(limit.Token); }
        catch (OperationCanceledException) { process.Kill(entireProcessTree: true); }
        // After a kill the exit code can be read only once the process has really ended; after a
        // normal exit this returns at once.
        await process.WaitForExitAsync();
        var logFile = Path.Combine(data.Path, "deadcount.log");
        // The game's own output goes to a file in the data folder, so the message adds its log,
        // which may not exist if the game never started.
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await output}{await errors}\nthe game's log:\n{(File.Exists(logFile) ? File.ReadAllText(logFile) : "none")}");

        var log = File.ReadAllText(logFile);
        // Reaching the scene is not enough: gun value 4 and level number 1 show that the loadout
        // and level select keys chose what was meant.
        Assert.Contains("SelectedGun Player pref value: 4", log);
        Assert.Contains("LevelNumber :1", log);
        Assert.DoesNotContain("error: ", log);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no entry holds a file of that name.
    /// </summary>
    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}

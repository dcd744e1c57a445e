/*
 * Keeps the bash helpers for windowed tests in one string constant, to be placed ahead of a
 * script's own steps. until_ok and press_until run whatever command they are given again and
 * again; the checks, such as logged, pixel_is_not and geometry_has, answer by exit status, so they
 * can be that command. The script must put the game's process id in $game before either waiting
 * function is used.
 */
namespace DeadCount.Desktop.Tests;

/// <summary>
/// Shell functions for the steps run beside a game in a virtual display: they wait on what the game writes or
/// draws, never on the clock alone, and end the game and the script when it never comes ($game is the game).
/// </summary>
public static class ShellSteps
{
    /// <summary>
    /// The literal is not interpolated, so each $ reaches bash as it stands. "$@" runs its words as
    /// one command: a pipeline to wait for has to be wrapped in a function first. press_until looks
    /// at its deadline only between clicks, so it can overrun the minute by about one round of 20
    /// looks. An unreadable pixel gives empty text, which pixel_is_not counts as not yet drawn.
    /// </summary>
    public const string Functions = """
        # until_ok SECONDS COMMAND...: runs COMMAND until it succeeds; after SECONDS ends the game and the script (exit 9).
        until_ok() {
          local end=$((SECONDS + $1)); shift
          until "$@"; do
            if [ $SECONDS -ge $end ]; then echo "gave up waiting for: $*"; kill $game 2>/dev/null; wait $game 2>/dev/null; exit 9; fi
            sleep 0.1
          done
        }
        # press_until X Y COMMAND...: clicks at X,Y until COMMAND succeeds, looking for two seconds after each click; ends as until_ok does after a minute.
        press_until() {
          local x=$1 y=$2 end=$((SECONDS + 60)); shift 2
          until [ $SECONDS -ge $end ]; do
            xdotool mousemove "$x" "$y" sleep 0.3 mousedown 1 sleep 0.1 mouseup 1
            for _ in $(seq 20); do "$@" && return 0; sleep 0.1; done
          done
          echo "gave up pressing $x,$y for: $*"; kill $game 2>/dev/null; wait $game 2>/dev/null; exit 9
        }
        # logged FILE TEXT [N]: FILE has at least N (1) lines holding TEXT.
        logged() { [ "$(grep -cF -- "$2" "$1" 2>/dev/null)" -ge "${3:-1}" ]; }
        # logged_line FILE LINE [N]: FILE has at least N (1) lines that are LINE.
        logged_line() { [ "$(grep -cFx -- "$2" "$1" 2>/dev/null)" -ge "${3:-1}" ]; }
        # pixel X Y: the screen's colour there, as #RRGGBB.
        pixel() { import -window root -crop "1x1+$1+$2" -depth 8 txt:- 2>/dev/null | awk 'NR==2 { print $3 }'; }
        # pixel_is_not X Y COLOUR: the game has drawn something else there.
        pixel_is_not() { local now; now=$(pixel "$1" "$2"); [ -n "$now" ] && [ "$now" != "$3" ]; }
        # geometry: where the game's window is and how large, on one line.
        geometry() { xdotool search --name '^DeadCount$' getwindowgeometry 2>/dev/null | tr '\n' ' '; }
        # geometry_has TEXT...: each text is in the window's geometry (e.g. "Position: 100,80" "Geometry: 900x600").
        geometry_has() { local g; g=$(geometry); for t in "$@"; do [[ "$g" == *"$t"* ]] || return 1; done; }
        # settings_have FILE TEXT: the settings file, without blanks, holds TEXT (e.g. '"width":900').
        settings_have() { tr -d ' \n' < "$1" 2>/dev/null | grep -qF -- "$2"; }
        """;
}

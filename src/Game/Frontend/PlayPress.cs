using DeadCount.Engine.Hosting;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Frontend;

/// <summary>
/// PLAY as the bot and the screenshot tour press it: on the first PLAY the difficulty choice comes up and they
/// take the difficulty the settings hold (Normal for a new player), as a player keeping the focused one would.
/// </summary>
public static class PlayPress
{
    public static GameHarness PressPlay(this GameHarness h)
    {
        h.Press(MenuPaths.Play).Step();
        return h.IsShown(MenuPaths.Difficulty) ? h.Press(MenuPaths.DifficultyButton(GameSettings.Of(h.Runtime).Game.Difficulty)).Step() : h;
    }
}

using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Game;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;

namespace DeadCount.Desktop.Tests;

/// <summary>Where elements of level 1's gameplay interface are drawn in a 1280×720 window, as the headless game lays them out.</summary>
public static class GameplayPlaces
{
    public static (int X, int Y) CentreOf(string path, bool paused) => Place(path, paused, rect => rect.Position + rect.Size / 2);

    /// <summary>A point just inside an element's lower left corner, clear of what is written in it.</summary>
    public static (int X, int Y) InsideCornerOf(string path, bool paused) => Place(path, paused, rect => rect.Position + new Vector2(6f, rect.Size.Y - 6f));

    private static (int X, int Y) Place(string path, bool paused, Func<Rect, Vector2> point)
    {
        using var game = DeadCountGame.CreateHarness();
        game.Store.SetInt("Levels", 1);
        game.Boot(SceneNames.Gameplay).StepSeconds(1);
        if (paused) game.Press(GameplayPaths.ControlsCardOk).Step().Press(GameplayPaths.BriefingOk).StepSeconds(0.5).Press(GameplayPaths.PauseButton).Step();
        var at = point(game.Get<UiRect>(path).ScreenRect);
        return ((int)at.X, (int)at.Y);
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tour;

/// <summary>The road a new player takes, from the splash into level 1, with whatever ads the run brings.</summary>
public static class FlowTourStops
{
    private const string NotNow = MenuPaths.SignUpNotNow;

    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("flow-menu", h => ToMenu(h), ["PLAY"]),
        new("loading", h => ToLevelSelect(h).Press(MenuPaths.LevelButton(1)).Step(2), ["LOADING"]),
        new("flow-level1", h => ToLevelOne(h).Press(GameplayPaths.ControlsCardOk).Step().Press(GameplayPaths.BriefingOk).StepSeconds(1.5), ["0/2"]),
    ];

    /// <summary>From the start-up scene, as a player comes: the start-up banner stays up over the menu.</summary>
    internal static GameHarness ToMenu(GameHarness h)
    {
        h.Boot(SceneNames.Startup).StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 6, "the menu after the splash").Step();
        return h.Press(NotNow).StepSeconds(0.5);
    }

    private static GameHarness ToLevelSelect(GameHarness h)
    {
        ToMenu(h).PressPlay().Press(MenuPaths.WeaponsLoadout).Step();
        return h.Press(MenuPaths.Loadout + "/Card0/SelectButton").Press(MenuPaths.Loadout + "/Go").Step();
    }

    private static GameHarness ToLevelOne(GameHarness h)
    {
        ToLevelSelect(h).Press(MenuPaths.LevelButton(1));
        return h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 6, "level 1").StepSeconds(2.5);
    }
}

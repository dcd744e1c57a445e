/*
 * Builds the screen shown while a scene loads: a skull, a title, a progress bar, a percentage and
 * a tip on an almost opaque panel. Build makes the visible parts first, then hands the bar's fill
 * and the percentage text to an AsynLoadingScreen, together with the two scene names. The caller
 * gets that component rather than the panel it sits on, and the panel starts hidden.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Builds the loading panel both scenes carry, on a canvas of its own above the scene's interface (ads sit
/// higher still): hidden until a load starts. Its path is "LoadingCanvas/LoadingPanel".
/// </summary>
public static class LoadingPanel
{
    public const string CanvasName = "LoadingCanvas";
    public const string ObjectName = "LoadingPanel";
    /// <summary>
    /// Joined from the same constants that name the objects, so a rename keeps the path right.
    /// </summary>
    public const string Path = CanvasName + "/" + ObjectName;

    public static AsynLoadingScreen Build(Scene scene, string mainMenuScene, string gameplayScene)
    {
        var canvas = Canvas(scene, CanvasName, 50);
        // With this off the canvas is not held back from reserved areas, so the dark panel can
        // cover them too.
        canvas.GetComponent<Canvas>()!.KeepsClearOfReservedAreas = false;
        var panel = Panel(scene, canvas, ObjectName, new Color(0.04f, 0.05f, 0.06f, 0.97f));

        // The vertical anchors, from 0.3 here down to 0.8 for the tip, are fractions of the
        // panel's height, so the column keeps its order at any screen size.
        Icon(scene, panel, "Skull", ImageShape.Skull, new Vector2(0.5f, 0.3f), Vector2.Zero, 90f, new Color(0.75f, 0.1f, 0.08f));
        Label(scene, panel, "Title", "LOADING", new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(600f, 60f), 40f, new Color(0.85f, 0.15f, 0.1f));

        var track = Area(scene, panel, "Bar", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(640f, 22f));
        Paint(track, new Color(0.18f, 0.18f, 0.2f), takesPointer: true);
        var fillImage = Meter(scene, track, "Fill", 3f, new Color(0.8f, 0.12f, 0.08f));

        var percentText = Label(scene, panel, "Percentage", "0%", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(200f, 40f), 28f, Color.White);
        Label(scene, panel, "Tip", $"Aim for the head: {Level.LevelTable.PayText}.", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900f, 40f),
            22f, new Color(0.7f, 0.7f, 0.7f));

        var screen = panel.AddComponent(new AsynLoadingScreen
        {
            LoadingImage = fillImage, LoadingPercentageText = percentText, LoadingSceneMainMenu = mainMenuScene, GamePlaySceneName = gameplayScene,
        });
        panel.SetActive(false);
        return screen;
    }
}

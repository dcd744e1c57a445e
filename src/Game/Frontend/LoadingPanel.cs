using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Builds the loading panel both scenes carry, on a canvas of its own above the scene's interface (ads sit
/// higher still): hidden until a load starts. Its path is "LoadingCanvas/LoadingPanel".
/// </summary>
public static class LoadingPanel
{
    public const string CanvasName = "LoadingCanvas";
    public const string ObjectName = "LoadingPanel";
    public const string Path = CanvasName + "/" + ObjectName;

    public static AsynLoadingScreen Build(Scene scene, string mainMenuScene, string gameplayScene)
    {
        var canvas = scene.CreateObject(CanvasName);
        var loadingCanvas = canvas.AddComponent<Canvas>();
        loadingCanvas.SortOrder = 50;
        loadingCanvas.KeepsClearOfReservedAreas = false;
        var panel = scene.CreateObject(ObjectName, canvas);
        panel.AddComponent<UiRect>().Stretch();
        panel.AddComponent<UiImage>().Color = new Color(0.04f, 0.05f, 0.06f, 0.97f);

        var skull = scene.CreateObject("Skull", panel);
        skull.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(90f, 90f));
        var skullImage = skull.AddComponent<UiImage>();
        skullImage.Shape = ImageShape.Skull;
        skullImage.Color = new Color(0.75f, 0.1f, 0.08f);
        skullImage.RaycastTarget = false;

        var title = scene.CreateObject("Title", panel);
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(600f, 60f));
        var titleText = title.AddComponent<UiText>();
        titleText.Text = "LOADING";
        titleText.FontSize = 40f;
        titleText.Color = new Color(0.85f, 0.15f, 0.1f);

        var track = scene.CreateObject("Bar", panel);
        track.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(640f, 22f));
        track.AddComponent<UiImage>().Color = new Color(0.18f, 0.18f, 0.2f);

        var fill = scene.CreateObject("Fill", track);
        fill.AddComponent<UiRect>().Stretch(3f);
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Color = new Color(0.8f, 0.12f, 0.08f);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;

        var percent = scene.CreateObject("Percentage", panel);
        percent.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(200f, 40f));
        var percentText = percent.AddComponent<UiText>();
        percentText.Text = "0%";
        percentText.FontSize = 28f;

        var tip = scene.CreateObject("Tip", panel);
        tip.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900f, 40f));
        var tipText = tip.AddComponent<UiText>();
        tipText.Text = $"Aim for the head: {Level.LevelTable.PayText}.";
        tipText.FontSize = 22f;
        tipText.Color = new Color(0.7f, 0.7f, 0.7f);

        var screen = panel.AddComponent<AsynLoadingScreen>();
        screen.LoadingImage = fillImage;
        screen.LoadingPercentageText = percentText;
        screen.LoadingSceneMainMenu = mainMenuScene;
        screen.GamePlaySceneName = gameplayScene;
        panel.SetActive(false);
        return screen;
    }
}

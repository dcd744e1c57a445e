using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Time;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The loading panel every scene change goes through: shows itself, loads the target in the background and
/// drives a bar and a percentage until the new scene replaces this one (and the panel with it).
/// </summary>
public sealed class AsynLoadingScreen : Behaviour
{
    private const float ReadyPoint = 0.9f;

    public UiImage? LoadingImage { get; init; }
    public UiText? LoadingPercentageText { get; init; }
    public string LoadingSceneMainMenu { get; init; } = "";
    public string GamePlaySceneName { get; init; } = "";

    private SceneLoad? ao;

    public void LoadMainMenu() => Begin(LoadingSceneMainMenu, false);

    public void GamePlay() => Begin(GamePlaySceneName, false);

    /// <summary>Reloads the active scene by its build index; the scene name is passed along but not used.</summary>
    public void Reload() => Begin(GamePlaySceneName, true);

    public void LoadScene(string LoadingSceneName) => Begin(LoadingSceneName, false);

    private void Begin(string scene, bool isReload)
    {
        // One load at a time: a second request would leave the first load's activation withheld forever.
        if (ao is { IsDone: false } || Runtime.Scenes.IsLoading) return;
        GameObject.SetActive(true);
        StartRoutine(AsynchronousLoad(scene, isReload));
    }

    private IEnumerator<Wait> AsynchronousLoad(string scene, bool isReload)
    {
        var scenes = Runtime.Scenes;
        ao = isReload ? scenes.LoadAsync(scenes.ActiveScene?.BuildIndex ?? -1) : scenes.LoadAsync(scene);
        if (ao.Failed)
        {
            // The scene is not in the build: the engine has logged it; take the panel away so nothing hangs.
            GameObject.SetActive(false);
            yield break;
        }
        ao.AllowSceneActivation = false;
        while (true)
        {
            if (ao.IsDone) yield break;
            var fill = Math.Clamp(ao.Progress / ReadyPoint, 0f, 1f);
            if (LoadingImage is not null) LoadingImage.FillAmount = fill;
            if (LoadingPercentageText is not null)
                LoadingPercentageText.Text = ((int)MathF.Floor(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            if (ao.Progress >= ReadyPoint) ao.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
    }
}

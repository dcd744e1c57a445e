using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Replays;

/// <summary>
/// A replay's stand-in for a full-screen ad, shown for the frames one covered the screen: over everything, it
/// takes the pointer, Escape and the focus from the game as the ad did, so the recorded input lands where it
/// landed then.
/// </summary>
internal sealed class ReplayCover(GameRuntime runtime)
{
    public const string Name = "ReplayCover";

    private GameObject? _root;

    public void Show(bool shown)
    {
        if (_root is null)
        {
            if (!shown) return;
            _root = Build();
        }
        _root.SetActive(shown);
    }

    private GameObject Build()
    {
        var scene = runtime.Scenes.Persistent;
        var root = scene.CreateObject(Name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = int.MaxValue;
        canvas.KeepsClearOfReservedAreas = false;
        canvas.OutsideTheGame = true;
        var veil = scene.CreateObject("Veil", root);
        veil.AddComponent<UiRect>().Stretch();
        veil.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.85f);
        veil.AddComponent<UiBack>();
        var text = scene.CreateObject("Text", veil);
        text.AddComponent<UiRect>().Stretch();
        text.AddComponent<UiText>().Text = "An ad covered the screen here";
        return root;
    }
}

using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using DeadCount.Game.Preferences;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>The hit marker: its mark flashes for a moment whenever the player's shot lands on a zombie.</summary>
public sealed class HitMarker : Behaviour, IFrameUpdate
{
    public float ShowSeconds { get; init; } = 0.15f;
    public GameObject? Mark { get; init; }

    private double _hideAt = double.NegativeInfinity;

    public static HitMarker Build(Scene scene, GameObject hud)
    {
        var holder = Area(scene, hud, NameIn(GameplayPaths.HitMark), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        var mark = Fill(scene, holder, "Mark");
        Paint(mark, new Color(1f, 0.25f, 0.2f, 0.95f), ImageShape.Ring);
        mark.SetActive(false);
        return holder.AddComponent(new HitMarker { Mark = mark });
    }

    /// <summary>Shows the mark; with reduced flashing it comes up half as bright.</summary>
    public void Flash()
    {
        Mark?.SetActive(true);
        if (Mark?.GetComponent<UiImage>() is { } image)
            image.Color = image.Color.WithAlpha(GameSettings.Of(Runtime).Accessibility.ReducedFlashing ? 0.5f : 0.95f);
        _hideAt = Time.GameClock + ShowSeconds;
    }

    public void OnUpdate()
    {
        if (Mark is { ActiveSelf: true } && Time.GameClock >= _hideAt) Mark.SetActive(false);
    }
}

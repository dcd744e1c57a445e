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
    public float showSeconds = 0.15f;
    public GameObject? mark;

    private double _hideAt = double.NegativeInfinity;

    public static HitMarker Build(Scene scene, GameObject hud)
    {
        var holder = Area(scene, hud, NameIn(GameplayPaths.HitMark), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        var mark = Fill(scene, holder, "Mark");
        Paint(mark, new Color(1f, 0.25f, 0.2f, 0.95f), ImageShape.Ring);
        mark.SetActive(false);
        var marker = holder.AddComponent<HitMarker>();
        marker.mark = mark;
        return marker;
    }

    /// <summary>Shows the mark; with reduced flashing it comes up half as bright.</summary>
    public void Flash()
    {
        mark?.SetActive(true);
        if (mark?.GetComponent<UiImage>() is { } image)
            image.Color = image.Color.WithAlpha(GameSettings.Of(Runtime).Accessibility.ReducedFlashing ? 0.5f : 0.95f);
        _hideAt = Time.GameClock + showSeconds;
    }

    public void OnUpdate()
    {
        if (mark is { ActiveSelf: true } && Time.GameClock >= _hideAt) mark.SetActive(false);
    }
}

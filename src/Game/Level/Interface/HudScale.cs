using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// Sizes the in-play interface by the HUD scale setting: every element's offset and size and every text's
/// size grow or shrink from the layout as built, so each stays at its anchor (a corner, the centre).
/// </summary>
public sealed class HudScale : Behaviour
{
    /// <summary>What sizes itself (the crosshair), left out.</summary>
    public GameObject? Except { get; init; }

    private readonly List<(UiRect Rect, System.Numerics.Vector2 Offset, System.Numerics.Vector2 Size)> _rects = new();
    private readonly List<(UiText Text, float Size)> _texts = new();
    private SettingsSubscription? _subscription;
    private int _applied = 100;

    /// <summary>The scale now applied, as a factor.</summary>
    public float Factor => _applied / 100f;

    protected override void OnStart()
    {
        Collect(GameObject, root: true);
        _subscription ??= new SettingsSubscription(s => Apply(s.Display.HudScale));
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed() => _subscription?.Detach();

    private void Collect(GameObject o, bool root)
    {
        if (!root && o != Except && o.GetComponent<UiRect>() is { } rect) _rects.Add((rect, rect.Offset, rect.Size));
        if (o.GetComponent<UiText>() is { } text) _texts.Add((text, text.FontSize));
        foreach (var child in o.Transform.Children) Collect(child.GameObject, root: false);
    }

    private void Apply(int percent)
    {
        if (percent == _applied) return;
        _applied = percent;
        var f = Factor;
        foreach (var (rect, offset, size) in _rects)
        {
            rect.Offset = offset * f;
            rect.Size = size * f;
        }
        foreach (var (text, size) in _texts) text.FontSize = size * f;
    }
}

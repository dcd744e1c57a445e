using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Pulses its object's colour or opacity with the game clock: sprites grey to yellow, meshes and lights red to
/// yellow, canvas groups 0.4 to 1. A pure function of the clock, so flashers of one speed pulse in step and
/// freeze while the game is paused. With reduced flashing the pulse is slow and shallow.
/// </summary>
public sealed class Flasher : Behaviour, IFrameUpdate
{
    private static readonly Color From = Color.Red;
    private static readonly Color SpriteFrom = Color.Grey;
    private const float MinAlpha = 0.4f;

    public float Speed { get; init; }

    private SpriteRenderer? _ownSprite;

    public void OnUpdate()
    {
        // Reduced flashing: a slow, shallow pulse instead.
        var reduced = GameSettings.Of(Runtime).Accessibility.ReducedFlashing;
        var t = MathUtil.PingPong((float)(Time.GameClock * Speed * (reduced ? 0.3f : 1f)), 1f);
        if (reduced) t = 0.7f + 0.3f * t;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            // The sprite gets a material of its own once, so shared materials elsewhere keep their colour.
            if (_ownSprite != sprite) { sprite.Material = sprite.Material.Clone(); _ownSprite = sprite; }
            sprite.Material.Color = Color.Lerp(SpriteFrom, Color.Yellow, t);
        }
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Material.Color = Color.Lerp(From, Color.Yellow, t);
        if (GetComponent<Light>() is { } light) light.Color = Color.Lerp(From, Color.Yellow, t);
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = MathUtil.Lerp(MinAlpha, 1f, t);
    }
}

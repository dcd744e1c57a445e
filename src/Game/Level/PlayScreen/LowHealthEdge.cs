using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// The screen's edges glow and pulse when health is low (below 35), stronger the lower it gets; off at death
/// and above the limit. In the HUD's danger signal colour.
/// </summary>
public sealed class LowHealthEdge : Behaviour, IFrameUpdate
{
    public const float Limit = 35f;

    public FPSPlayer? Player { get; init; }
    public UiImage? Glow { get; init; }

    /// <summary>The glow's strength this frame, 0..1 before the pulse.</summary>
    public float Strength { get; private set; }

    public static float StrengthFor(float hitPoints) => hitPoints >= Limit || hitPoints <= 0f ? 0f : 1f - hitPoints / Limit * 0.6f;

    public void OnUpdate()
    {
        if (Glow is null) return;
        Strength = Player is null || Player.IsDead ? 0f : StrengthFor(Player.HitPoints);
        var shown = Strength > 0f;
        if (Glow.GameObject.ActiveSelf != shown) Glow.GameObject.SetActive(shown);
        if (!shown) return;
        var pulse = 0.75f + 0.25f * MathF.Sin((float)Time.UnscaledClock * 5f);
        var colour = SignalPalette.Bad(GameSettings.Of(Runtime).Accessibility.ColourBlindPalette);
        Glow.Color = colour.WithAlpha(0.55f * Strength * pulse);
    }
}

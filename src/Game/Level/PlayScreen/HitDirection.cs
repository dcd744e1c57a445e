using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// An arc around the crosshair that points where a hit came from (up is ahead), fading out over a second and a
/// half; it follows the attacker's place as the player turns. In the HUD's danger signal colour.
/// </summary>
public sealed class HitDirection : Behaviour, IFrameUpdate
{
    public const float ShowSeconds = 1.5f;

    public FPSPlayer? Player { get; init; }
    public UiImage? Arc { get; init; }

    private Vector3 _from;
    private double _hitAt = double.NegativeInfinity;

    /// <summary>Degrees clockwise from straight ahead to the place the last hit came from.</summary>
    public float Angle { get; private set; }

    public bool Showing => Arc is { GameObject.ActiveSelf: true };

    /// <summary>Degrees from the player's facing to a point on the ground plane, positive to the right (clockwise on screen).</summary>
    public static float AngleTo(Vector3 position, Vector3 forward, Vector3 right, Vector3 point)
    {
        var d = point - position;
        var ahead = d.X * forward.X + d.Z * forward.Z;
        var side = d.X * right.X + d.Z * right.Z;
        if (MathF.Abs(ahead) < 1e-6f && MathF.Abs(side) < 1e-6f) return 0f;
        return MathF.Atan2(side, ahead) * 180f / MathF.PI;
    }

    protected override void OnStart()
    {
        if (Player is not null) Player.DamagedFrom += OnHit;
        Arc?.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Player is not null) Player.DamagedFrom -= OnHit;
    }

    private void OnHit(FPSPlayer p, Vector3 from)
    {
        _from = from;
        _hitAt = Time.GameClock;
        Arc?.GameObject.SetActive(true);
        Refresh();
    }

    public void OnUpdate()
    {
        if (!Showing) return;
        if (Time.GameClock - _hitAt >= ShowSeconds) { Arc!.GameObject.SetActive(false); return; }
        Refresh();
    }

    private void Refresh()
    {
        if (Arc is null || Player is null) return;
        Angle = AngleTo(Player.Transform.Position, Player.Transform.Forward, Player.Transform.Right, _from);
        Arc.Rotation = Angle;
        var fade = 1f - (float)((Time.GameClock - _hitAt) / ShowSeconds);
        var colour = SignalPalette.Bad(GameSettings.Of(Runtime).Accessibility.ColourBlindPalette);
        Arc.Color = colour.WithAlpha(0.85f * Math.Clamp(fade, 0f, 1f));
    }
}

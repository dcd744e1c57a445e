using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// On an environment's root: the playable area (for the zombies' navigation grid) and the mood of its sky,
/// light and fog, which the scene takes on when the environment is switched on.
/// </summary>
public sealed class EnvironmentArea : Behaviour
{
    /// <summary>The walkable area in world space; its bottom is the ground.</summary>
    public Bounds Area;
    public Color Ambient = new(0.35f, 0.35f, 0.4f);
    public Color SkyTop = new(0.25f, 0.45f, 0.8f);
    public Color SkyHorizon = new(0.7f, 0.8f, 0.9f);
    public Color FogColor = new(0.55f, 0.6f, 0.7f);
    public float FogDensity;

    public bool Contains(Vector3 point) =>
        point.X >= Area.Min.X && point.X <= Area.Max.X && point.Z >= Area.Min.Z && point.Z <= Area.Max.Z;

    protected override void OnEnabled() => ApplyMood();

    public void ApplyMood()
    {
        var look = Scene.RenderSettings;
        look.Ambient = Ambient;
        look.SkyTop = SkyTop;
        look.SkyHorizon = SkyHorizon;
        look.FogColor = FogColor;
        look.FogDensity = FogDensity;
    }
}

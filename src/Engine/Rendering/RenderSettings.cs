namespace DeadCount.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);

    public Color FogColor { get; set; } = new(0.55f, 0.6f, 0.7f);

    /// <summary>Exponential fog density per world unit; 0 for none.</summary>
    public float FogDensity { get; set; }

    public Color SkyTop { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Color SkyHorizon { get; set; } = new(0.7f, 0.8f, 0.9f);

    public bool DrawSky { get; set; } = true;
}

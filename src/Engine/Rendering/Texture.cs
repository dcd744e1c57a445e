namespace DeadCount.Engine.Rendering;

/// <summary>Textures are generated in code by the host from a pattern and two colours.</summary>
/// <remarks>Glow is a round soft spot, the primary colour at its centre fading to the secondary at its rim (for glows and soft shadows).</remarks>
public enum TexturePattern { None, Checker, Bricks, Planks, Noise, Stripes, Asphalt, Grass, Concrete, Bark, Metal, Skin, Glow }

public sealed record Texture(TexturePattern Pattern, Color Primary, Color Secondary, float Tiling = 1f);

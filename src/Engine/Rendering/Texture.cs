namespace DeadCount.Engine.Rendering;

/// <summary>Textures are generated in code by the host from a pattern and two colours.</summary>
public enum TexturePattern { None, Checker, Bricks, Planks, Noise, Stripes, Asphalt, Grass, Concrete, Bark, Metal, Skin }

public sealed record Texture(TexturePattern Pattern, Color Primary, Color Secondary, float Tiling = 1f);

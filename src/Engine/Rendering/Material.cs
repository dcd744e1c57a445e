namespace DeadCount.Engine.Rendering;

/// <summary>How a surface looks. Shared between renderers unless a renderer asks for its own copy.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off itself (muzzle flash, explosions); drawn unlit when set.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool Emissive => Emission.R > 0f || Emission.G > 0f || Emission.B > 0f;

    /// <summary>Drawn after opaque geometry with its alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds its light to what is behind it (flashes, fire, sparks): drawn last, unlit, in any order.</summary>
    public bool Additive { get; set; }

    public Material Clone() => new(Color) { Texture = Texture, Emission = Emission, Transparent = Transparent, Additive = Additive };
}

/*
 * Holds the materials shared by the environment builders, created once by static initialisers and
 * handed out by reference. One helper makes two-colour patterned surfaces, another makes surfaces
 * that emit their own colour, and flat colours are constructed directly. Props.Deco assigns these
 * objects to SharedMaterial, so changing a property of one at run time changes each renderer that
 * uses it. The two arrays are picked from by index, so their order and length matter to callers.
 */
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Content.Environments;

/// <summary>The shared materials of the three environments.</summary>
public static class Palette
{
    /// <summary>
    /// Colour a is used twice, as the material's base colour and as the texture's first colour, so
    /// adjusting it shifts both; b goes to the texture alone.
    /// </summary>
    private static Material Textured(Color a, Color b, TexturePattern pattern, float tiling) =>
        new(a) { Texture = new Texture(pattern, a, b, tiling) };

    /// <summary>
    /// Base colour and emission are the same value, so the surface keeps its hue without depending
    /// on scene lighting.
    /// </summary>
    private static Material Glow(Color c) => new(c) { Emission = c };

    public static readonly Material Asphalt = Textured(new Color(0.2f, 0.2f, 0.22f), new Color(0.13f, 0.13f, 0.14f), TexturePattern.Asphalt, 8f);
    public static readonly Material Sidewalk = Textured(new Color(0.55f, 0.54f, 0.5f), new Color(0.42f, 0.41f, 0.38f), TexturePattern.Concrete, 6f);
    /// <summary>
    /// Shares its pattern with Sidewalk and DarkConcrete; only the colours and the tiling tell them
    /// apart, here 3 against the sidewalk's 6.
    /// </summary>
    public static readonly Material Concrete = Textured(new Color(0.5f, 0.5f, 0.48f), new Color(0.38f, 0.38f, 0.37f), TexturePattern.Concrete, 3f);
    public static readonly Material DarkConcrete = Textured(new Color(0.32f, 0.32f, 0.31f), new Color(0.24f, 0.24f, 0.24f), TexturePattern.Concrete, 3f);
    public static readonly Material Grass = Textured(new Color(0.24f, 0.36f, 0.16f), new Color(0.17f, 0.27f, 0.11f), TexturePattern.Grass, 12f);
    public static readonly Material DryGrass = Textured(new Color(0.45f, 0.42f, 0.22f), new Color(0.34f, 0.3f, 0.15f), TexturePattern.Grass, 10f);
    public static readonly Material Dirt = Textured(new Color(0.38f, 0.29f, 0.19f), new Color(0.3f, 0.22f, 0.14f), TexturePattern.Noise, 6f);
    public static readonly Material Gravel = Textured(new Color(0.42f, 0.4f, 0.37f), new Color(0.3f, 0.29f, 0.27f), TexturePattern.Noise, 10f);
    /// <summary>
    /// For the two bricks the second colour is the lighter one, the reverse of the other textured
    /// entries, so swapping the arguments would invert the look.
    /// </summary>
    public static readonly Material RedBrick = Textured(new Color(0.55f, 0.24f, 0.17f), new Color(0.72f, 0.68f, 0.6f), TexturePattern.Bricks, 2f);
    public static readonly Material BrownBrick = Textured(new Color(0.4f, 0.27f, 0.2f), new Color(0.6f, 0.56f, 0.5f), TexturePattern.Bricks, 2f);
    public static readonly Material Plaster = Textured(new Color(0.7f, 0.64f, 0.52f), new Color(0.6f, 0.55f, 0.45f), TexturePattern.Noise, 2f);
    public static readonly Material BluePlaster = Textured(new Color(0.42f, 0.5f, 0.55f), new Color(0.35f, 0.42f, 0.47f), TexturePattern.Noise, 2f);
    public static readonly Material Planks = Textured(new Color(0.45f, 0.32f, 0.2f), new Color(0.32f, 0.22f, 0.13f), TexturePattern.Planks, 2f);
    public static readonly Material BarnRed = Textured(new Color(0.5f, 0.12f, 0.09f), new Color(0.36f, 0.08f, 0.06f), TexturePattern.Planks, 2f);
    public static readonly Material Bark = Textured(new Color(0.3f, 0.22f, 0.15f), new Color(0.2f, 0.14f, 0.09f), TexturePattern.Bark, 2f);
    public static readonly Material Roof = Textured(new Color(0.22f, 0.2f, 0.2f), new Color(0.15f, 0.13f, 0.13f), TexturePattern.Stripes, 4f);
    public static readonly Material Metal = Textured(new Color(0.52f, 0.54f, 0.56f), new Color(0.4f, 0.42f, 0.44f), TexturePattern.Metal, 2f);
    public static readonly Material Rust = Textured(new Color(0.45f, 0.25f, 0.14f), new Color(0.3f, 0.17f, 0.1f), TexturePattern.Metal, 2f);
    public static readonly Material Hazard = Textured(new Color(0.9f, 0.72f, 0.1f), new Color(0.1f, 0.1f, 0.1f), TexturePattern.Stripes, 4f);

    /// <summary>
    /// The foliage entries have no texture, just one flat colour each.
    /// </summary>
    public static readonly Material Leaves = new(new Color(0.16f, 0.3f, 0.13f));
    public static readonly Material DarkLeaves = new(new Color(0.1f, 0.22f, 0.11f));
    public static readonly Material AutumnLeaves = new(new Color(0.55f, 0.32f, 0.1f));
    public static readonly Material Hay = Textured(new Color(0.76f, 0.64f, 0.3f), new Color(0.6f, 0.5f, 0.22f), TexturePattern.Noise, 2f);
    public static readonly Material Rock = Textured(new Color(0.4f, 0.4f, 0.4f), new Color(0.3f, 0.3f, 0.32f), TexturePattern.Noise, 2f);
    /// <summary>
    /// The fourth colour component is the alpha, 0.85 here. It goes together with the Transparent
    /// flag; no other material here sets either.
    /// </summary>
    public static readonly Material Water = new(new Color(0.15f, 0.3f, 0.38f, 0.85f)) { Transparent = true };

    public static readonly Material DarkGlass = new(new Color(0.08f, 0.1f, 0.13f));
    /// <summary>
    /// Structures.Building chooses between this and DarkGlass for each window by a seeded random
    /// draw.
    /// </summary>
    public static readonly Material LitWindow = Glow(new Color(1f, 0.75f, 0.4f));
    public static readonly Material ColdWindow = Glow(new Color(0.55f, 0.75f, 0.9f));
    public static readonly Material Lamp = Glow(new Color(1f, 0.85f, 0.55f));
    /// <summary>
    /// Emission belongs to the surface alone. Where the surroundings should be lit too, a light is
    /// added separately, as Structures.Tower does beside its beacon.
    /// </summary>
    public static readonly Material RedLamp = Glow(new Color(1f, 0.15f, 0.1f));
    public static readonly Material Fire = Glow(new Color(1f, 0.45f, 0.1f));
    public static readonly Material Sign = Glow(new Color(0.2f, 0.9f, 0.6f));
    public static readonly Material Paint = new(new Color(0.92f, 0.9f, 0.8f));
    public static readonly Material Tyre = new(new Color(0.08f, 0.08f, 0.08f));
    public static readonly Material Black = new(new Color(0.05f, 0.05f, 0.05f));

    /// <summary>
    /// TownStreet.Cover cycles through these with a remainder, so car 6 gets entry 0 again. Adding,
    /// removing or reordering entries recolours the parked cars.
    /// </summary>
    public static readonly Material[] CarPaints =
    [
        new(new Color(0.5f, 0.08f, 0.07f)), new(new Color(0.12f, 0.2f, 0.42f)), new(new Color(0.75f, 0.72f, 0.65f)),
        new(new Color(0.18f, 0.3f, 0.2f)), new(new Color(0.12f, 0.12f, 0.13f)), new(new Color(0.7f, 0.55f, 0.15f)),
    ];

    /// <summary>
    /// TownStreet.Cover reads entries 1 and 2 directly for its dumpsters, so the array needs at
    /// least three entries, and reordering changes their colours.
    /// </summary>
    public static readonly Material[] ContainerPaints =
    [
        Textured(new Color(0.55f, 0.15f, 0.1f), new Color(0.4f, 0.1f, 0.07f), TexturePattern.Metal, 3f),
        Textured(new Color(0.12f, 0.3f, 0.5f), new Color(0.08f, 0.22f, 0.38f), TexturePattern.Metal, 3f),
        Textured(new Color(0.2f, 0.42f, 0.22f), new Color(0.14f, 0.3f, 0.15f), TexturePattern.Metal, 3f),
        Textured(new Color(0.75f, 0.5f, 0.12f), new Color(0.55f, 0.36f, 0.08f), TexturePattern.Metal, 3f),
    ];
}

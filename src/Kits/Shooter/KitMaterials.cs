/*
 * Holds the materials and the glow texture that the kit's objects share, as static fields built
 * once. ImpactEffects hands several of them to pooled renderers as SharedMaterial, so recolouring
 * one during play would reach well beyond a single object. Code that tints has to work on a Clone,
 * as the fading glows do. The fields are initialized from top to bottom, so one that reads another
 * must stand below it.
 */
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Shooter;

/// <summary>Surfaces the kit's prefabs share. Never changed once made; a renderer that needs a tint takes its own copy.</summary>
public static class KitMaterials
{
    /// <summary>
    /// The texture's two colours lie a little lighter and a little darker than the base colour,
    /// here 0.24 and 0.14 around 0.2 in red, so shift all three together when changing the shade.
    /// </summary>
    public static readonly Material Gunmetal = new(new Color(0.2f, 0.2f, 0.22f)) { Texture = new Texture(TexturePattern.Metal, new Color(0.24f, 0.24f, 0.26f), new Color(0.14f, 0.14f, 0.16f), 2f) };
    public static readonly Material Steel = new(new Color(0.55f, 0.56f, 0.6f)) { Texture = new Texture(TexturePattern.Metal, new Color(0.6f, 0.6f, 0.64f), new Color(0.42f, 0.42f, 0.46f), 2f) };
    public static readonly Material Wood = new(new Color(0.42f, 0.26f, 0.13f)) { Texture = new Texture(TexturePattern.Planks, new Color(0.45f, 0.28f, 0.14f), new Color(0.32f, 0.19f, 0.09f), 3f) };
    public static readonly Material Polymer = new(new Color(0.2f, 0.19f, 0.16f));
    public static readonly Material Olive = new(new Color(0.27f, 0.3f, 0.18f));
    public static readonly Material Glove = new(new Color(0.1f, 0.1f, 0.09f));
    public static readonly Material Sleeve = new(new Color(0.16f, 0.18f, 0.14f));
    public static readonly Material Lens = new(new Color(0.1f, 0.25f, 0.35f)) { Emission = new Color(0.05f, 0.15f, 0.25f) };
    public static readonly Material Flash = new(new Color(1f, 0.85f, 0.4f, 0.9f)) { Emission = new Color(1f, 0.75f, 0.3f), Transparent = true };
    /// <summary>
    /// Alpha 0.85 goes with Transparent = true; the other materials here with a base alpha below 1
    /// set the flag too.
    /// </summary>
    public static readonly Material Blood = new(new Color(0.45f, 0.02f, 0.02f, 0.85f)) { Transparent = true };
    public static readonly Material Gore = new(new Color(0.35f, 0.04f, 0.04f));
    public static readonly Material Spark = new(new Color(1f, 0.8f, 0.3f)) { Emission = new Color(1f, 0.7f, 0.2f) };
    public static readonly Material BulletHole = new(new Color(0.05f, 0.05f, 0.05f, 0.9f)) { Transparent = true };
    public static readonly Material Fire = new(new Color(1f, 0.55f, 0.1f, 0.85f)) { Emission = new Color(1f, 0.5f, 0.1f), Transparent = true };
    /// <summary>
    /// Serves both the small puff of a bullet hit and the large balls of a blast, so a change shows
    /// in both.
    /// </summary>
    public static readonly Material Smoke = new(new Color(0.2f, 0.2f, 0.2f, 0.6f)) { Transparent = true };

    /// <summary>A soft round spot of light, added over the picture (tinted by each effect's own copy).</summary>
    public static readonly Texture GlowSpot = new(TexturePattern.Glow, Color.White, new Color(1f, 1f, 1f, 0f));
    /// <summary>
    /// Reads GlowSpot, which must be declared above or Texture would be null here. ImpactEffects
    /// clones this material for each pooled glow, because Particle rewrites its colour as the glow
    /// fades.
    /// </summary>
    public static readonly Material Glow = new(Color.White) { Texture = GlowSpot, Additive = true };
    public static readonly Material MuzzleGlow = new(new Color(1f, 0.8f, 0.45f)) { Texture = GlowSpot, Additive = true };

    /// <summary>The soft dark patch under a character, so it stands on the ground.</summary>
    public static readonly Material BlobShadow = new(Color.White)
    {
        Texture = new Texture(TexturePattern.Glow, new Color(0f, 0f, 0f, 0.55f), new Color(0f, 0f, 0f, 0f)), Transparent = true,
    };
    public static readonly Material ZombieEye = new(new Color(0.9f, 0.15f, 0.1f)) { Emission = new Color(0.9f, 0.1f, 0.05f) };
    public static readonly Material Teeth = new(new Color(0.75f, 0.7f, 0.55f));
    public static readonly Material Mouth = new(new Color(0.12f, 0.03f, 0.03f));
    public static readonly Material Hair = new(new Color(0.12f, 0.1f, 0.08f));
    public static readonly Material BarrelRed = new(new Color(0.62f, 0.1f, 0.07f)) { Texture = new Texture(TexturePattern.Metal, new Color(0.65f, 0.12f, 0.08f), new Color(0.45f, 0.07f, 0.05f), 1f) };
    /// <summary>
    /// The first stripe colour repeats the base colour, so change both together.
    /// </summary>
    public static readonly Material HazardStripe = new(new Color(0.95f, 0.8f, 0.1f)) { Texture = new Texture(TexturePattern.Stripes, new Color(0.95f, 0.8f, 0.1f), new Color(0.1f, 0.1f, 0.1f), 4f) };
}

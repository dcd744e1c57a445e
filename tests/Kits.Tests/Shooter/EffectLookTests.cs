/*
 * Follows short-lived visuals by reading the scene objects behind them: glow sprites and a light
 * after a blast, and the shadow object under a zombie. References are taken while the effect is
 * fresh, then the world is stepped and the same objects are read again to see them dim, switch off
 * or be reused.
 */
using System.Numerics;
using DeadCount.Engine.Rendering;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

/// <summary>The cheap bright effects: glows that fade and are reused, a blast's light that dims, the soft shadow under a zombie.</summary>
public sealed class EffectLookTests
{
    [Fact]
    public void A_blast_flashes_two_glows_and_a_light_that_fade_out_and_later_blasts_reuse_the_glows()
    {
        using var world = ShooterWorld.Boot(scene => ShooterWorld.Floor(scene));
        Explosion.Detonate(world.Scene, new Vector3(0f, 1f, 0f), 4f, 10f, null, null);
        var effects = ImpactEffects.For(world.Scene);
        Assert.Equal(2, effects.LiveGlows);
        var pool = world.Scene.Roots.Single(r => r.Name == ImpactEffects.ObjectName + " glows").Transform.Children;
        // Counts inactive children too, so a later blast that creates new glows instead of waking
        // old ones would raise this number.
        var made = pool.Count;
        var glows = pool.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(2, glows.Count);
        Assert.All(glows, g => Assert.True(g.Material.Additive && g.Material.Texture == KitMaterials.GlowSpot));
        // Looked up before the second blast, since Single throws if two roots are named
        // "Explosion".
        var light = world.Scene.Roots.Single(r => r.Name == "Explosion").GetComponent<Light>()!;
        var bright = light.Intensity;
        var start = glows.Select(g => g.Material.Color.A).ToList();

        // Six frames are enough for a partial fade; the full second below takes both glows out of
        // use.
        world.Step(6);
        Assert.True(light.Intensity < bright, "the blast's light dims");
        Assert.True(glows[0].Material.Color.A < start[0] && glows[1].Material.Color.A < start[1], "the glows fade");
        world.StepSeconds(1);
        Assert.Equal(0, effects.LiveGlows);

        Explosion.Detonate(world.Scene, new Vector3(3f, 1f, 0f), 4f, 10f, null, null);
        Assert.Equal(2, effects.LiveGlows);
        Assert.Equal(made, pool.Count);
    }

    [Fact]
    public void A_zombie_stands_on_a_soft_shadow_that_goes_when_it_falls()
    {
        AI? zombie = null;
        using var world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            zombie = ZombieFactory.Create(scene, new Vector3(0f, 0f, -5f), ZombieKind.Walker);
            zombie.SightRange = 0f;
        });
        var shadow = zombie!.Transform.Find(ZombieFactory.ShadowName)!.GameObject;
        Assert.True(shadow.ActiveInHierarchy);
        Assert.True(shadow.GetComponent<MeshRenderer>()!.SharedMaterial.Transparent);
        // The shadow must lie slightly above the zombie's ground height of 0, between 0.01 and
        // 0.1.
        Assert.InRange(shadow.Transform.Position.Y, 0.01f, 0.1f);

        zombie.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, -Vector3.UnitZ, Vector3.Zero, null, true);
        // One frame after the lethal hit the shadow must already be inactive, long before any fall
        // could finish.
        world.Step();
        Assert.False(shadow.ActiveInHierarchy);
    }
}

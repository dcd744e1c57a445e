/*
 * Builds props out of simple shapes, as extension methods on Props. Each takes a point on the
 * ground, raises a main body from it with Solid or Block, and hangs decorative parts and lights on
 * that body as children, so they follow its position, yaw and tilt. Child positions are measured
 * from the middle of the body, not from the ground. Crate, Barrel and the larger props build on
 * one another: CrateStack places three crates and FireBarrel dresses a barrel.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Content.Environments;

/// <summary>Cover and street props: cars, crates, barrels, lamps, containers, sandbags.</summary>
public static class Furniture
{
    /// <summary>A car, nose along local -Z, with cabin, wheels and lights.</summary>
    public static GameObject Car(this Props p, string name, Vector3 ground, float yaw, Material paint, bool wrecked = false)
    {
        // The painted body is 0.8 high and floats between 0.35 and 1.15, while the collision size
        // is 1.5 high from the ground up, so the space under the car is blocked too. A wreck leans
        // by 4 degrees.
        var car = p.Solid(name, p.Root, ground + new Vector3(0f, 0.75f, 0f), Mesh.Box(1.9f, 0.8f, 4.3f), new Vector3(1.9f, 1.5f, 4.3f), paint, yaw, wrecked ? 4f : 0f);
        p.Deco("Cabin", car, new Vector3(0f, 0.62f, 0.3f), Mesh.Box(1.7f, 0.6f, 2.2f), paint);
        p.Deco("Windscreen", car, new Vector3(0f, 0.62f, -0.82f), Mesh.Box(1.6f, 0.5f, 0.06f), Palette.DarkGlass, 0f, -25f);
        // The wheel centre is 0.75 - 0.4 = 0.35 above the ground, the radius of a 0.7 wheel, so
        // the tyres just touch it. The last 90 lays the cylinder's axis across the car.
        foreach (var (x, z) in new[] { (-0.95f, -1.35f), (0.95f, -1.35f), (-0.95f, 1.35f), (0.95f, 1.35f) })
            p.Deco("Wheel", car, new Vector3(x, -0.4f, z), Mesh.Cylinder(0.7f, 0.25f), Palette.Tyre, 0f, 0f, 90f);
        // The body ends at 2.15, so a lamp at 2.16 stands slightly proud of it and stays visible.
        // On a wreck this one is dark and the right one still glows.
        p.Deco("LightL", car, new Vector3(-0.65f, 0.05f, -2.16f), Mesh.Box(0.35f, 0.15f, 0.04f), wrecked ? Palette.DarkGlass : Palette.Lamp);
        p.Deco("LightR", car, new Vector3(0.65f, 0.05f, -2.16f), Mesh.Box(0.35f, 0.15f, 0.04f), Palette.Lamp);
        p.Deco("Tail", car, new Vector3(0f, 0.05f, 2.16f), Mesh.Box(1.6f, 0.12f, 0.04f), Palette.RedLamp);
        return car;
    }

    public static GameObject Crate(this Props p, string name, Vector3 ground, float size = 1.1f, float yaw = 0f) =>
        p.Block(name, ground, new Vector3(size, size, size), Palette.Planks, yaw);

    /// <summary>A stack of crates: a row of two with one on top.</summary>
    public static void CrateStack(this Props p, Vector3 ground, float yaw = 0f)
    {
        // The stack's own sideways direction on the ground, so the row of two turns with the yaw.
        var right = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        // The two centres are 1.2 apart for crates 1.1 wide. Even with the second turned by 7
        // degrees, a gap of about 0.04 remains.
        p.Crate("Crate", ground - right * 0.6f, 1.1f, yaw);
        p.Crate("Crate", ground + right * 0.6f, 1.1f, yaw + 7f);
        // Raised by 1.1, the height of the crates below, so a change to their size must be
        // repeated here. It sits across the gap between them.
        p.Crate("Crate", ground + new Vector3(0f, 1.1f, 0f), 1f, yaw - 12f);
    }

    public static GameObject Barrel(this Props p, string name, Vector3 ground, Material? paint = null) =>
        p.Solid(name, p.Root, ground + new Vector3(0f, 0.5f, 0f), Mesh.Cylinder(0.6f, 1f), new Vector3(0.6f, 1f, 0.6f), paint ?? Palette.Rust);

    /// <summary>A street lamp with a warm point light.</summary>
    public static GameObject StreetLamp(this Props p, string name, Vector3 ground, float yaw = 0f, float intensity = 1.4f)
    {
        // The collision size is 0.25 wide around a pole of 0.16, a little more generous than what
        // is seen.
        var pole = p.Solid(name, p.Root, ground + new Vector3(0f, 2.5f, 0f), Mesh.Cylinder(0.16f, 5f), new Vector3(0.25f, 5f, 0.25f), Palette.Black, yaw);
        p.Deco("Arm", pole, new Vector3(0f, 2.4f, -0.6f), Mesh.Box(0.1f, 0.1f, 1.3f), Palette.Black);
        p.Deco("Bulb", pole, new Vector3(0f, 2.25f, -1.15f), Mesh.Box(0.45f, 0.15f, 0.3f), Palette.Lamp);
        // Hangs at 4.5 above the ground, just under the bulb and outside its mesh. The yaw of the
        // pole swings arm, bulb and light together.
        p.PointLight("Light", pole, new Vector3(0f, 2f, -1.15f), new Color(1f, 0.8f, 0.5f), intensity, 16f);
        return pole;
    }

    /// <summary>A shipping container, doors on local +Z.</summary>
    public static GameObject Container(this Props p, string name, Vector3 ground, float yaw, Material paint)
    {
        // The height of 2.6 is also written out where containers are stacked in IndustrialYard;
        // change both together.
        var c = p.Block(name, ground, new Vector3(2.5f, 2.6f, 6.1f), paint, yaw);
        // Five ribs from -2.4 to 2.4 along the side. Their centres lie 0.02 outside the wall at
        // 1.25, so they stand out from it.
        for (var i = -2; i <= 2; i++) p.Deco("Rib", c, new Vector3(1.27f, 0f, i * 1.2f), Mesh.Box(0.05f, 2.5f, 0.12f), paint);
        for (var i = -2; i <= 2; i++) p.Deco("Rib", c, new Vector3(-1.27f, 0f, i * 1.2f), Mesh.Box(0.05f, 2.5f, 0.12f), paint);
        p.Deco("Doors", c, new Vector3(0f, 0f, 3.07f), Mesh.Box(2.4f, 2.5f, 0.05f), Palette.Rust);
        return c;
    }

    /// <summary>A low wall of sandbags to hide behind.</summary>
    public static GameObject Sandbags(this Props p, string name, Vector3 ground, float length, float yaw)
    {
        var bags = p.Block(name, ground, new Vector3(length, 0.9f, 0.7f), Palette.Hay, yaw);
        // A capsule turned on its side along the wall's length rounds off the flat top of the
        // block.
        p.Deco("Top", bags, new Vector3(0f, 0.5f, 0f), Mesh.Capsule(0.45f, length), Palette.Hay, 0f, 0f, 90f);
        return bags;
    }

    /// <summary>A burning oil drum: a glow and a flickerless warm light.</summary>
    public static GameObject FireBarrel(this Props p, string name, Vector3 ground)
    {
        var b = p.Barrel(name, ground, Palette.Black);
        // Measured from the barrel's middle, 0.5 above the ground, so the flames are placed at
        // 1.15 and the light below at 1.9.
        p.Deco("Flames", b, new Vector3(0f, 0.65f, 0f), Mesh.Cone(0.5f, 0.6f), Palette.Fire);
        p.PointLight("Glow", b, new Vector3(0f, 1.4f, 0f), new Color(1f, 0.5f, 0.2f), 1.6f, 10f);
        return b;
    }
}

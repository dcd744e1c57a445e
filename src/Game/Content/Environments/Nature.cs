/*
 * Builds plants, rocks and bales whose parts scale from one height or size, except for the bale,
 * which is fixed. Each method takes a point on the ground and lifts the shape from there. Trees
 * and pines are solid only at the trunk, with the foliage hung on it as decoration, while a bush
 * is decoration alone and a rock or bale is solid as a whole.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Content.Environments;

/// <summary>Trees, bushes, rocks and hay: the living (and dead) green of the maps.</summary>
public static class Nature
{
    /// <summary>A broad-leaf tree: trunk (solid) and a crown of overlapping spheres.</summary>
    public static GameObject Tree(this Props p, string name, Vector3 ground, float height, Material leaves)
    {
        // The trunk takes the lower 60 percent of the height and is centred at 30 percent, so it
        // stands on the ground. At height 10 it is 6 tall and 0.55 thick.
        var trunk = p.Solid(name, p.Root, ground + new Vector3(0f, height * 0.3f, 0f), Mesh.Cylinder(0.35f + height * 0.02f, height * 0.6f), new Vector3(0.6f, height * 0.6f, 0.6f), Palette.Bark);
        // Size of the main sphere; at height 10 it is 4.5, centred 7.2 above the ground. The two
        // smaller ones shift to opposite sides, so the outline is uneven.
        var crown = height * 0.45f;
        p.Deco("Crown", trunk, new Vector3(0f, height * 0.42f, 0f), Mesh.Sphere(crown), leaves);
        p.Deco("Crown", trunk, new Vector3(crown * 0.35f, height * 0.3f, crown * 0.2f), Mesh.Sphere(crown * 0.7f), leaves);
        p.Deco("Crown", trunk, new Vector3(-crown * 0.3f, height * 0.33f, -crown * 0.25f), Mesh.Sphere(crown * 0.75f), leaves);
        return trunk;
    }

    /// <summary>A pine: trunk and three stacked cones.</summary>
    public static GameObject Pine(this Props p, string name, Vector3 ground, float height)
    {
        var trunk = p.Solid(name, p.Root, ground + new Vector3(0f, height * 0.2f, 0f), Mesh.Cylinder(0.35f, height * 0.4f), new Vector3(0.5f, height * 0.4f, 0.5f), Palette.Bark);
        // Each cone is narrower and 0.22 of the height further up. As each is 0.4 tall, neighbours
        // overlap and hide the stem. At height 10 they are 5, 3.8 and 2.6 wide.
        for (var i = 0; i < 3; i++)
            p.Deco("Needles", trunk, new Vector3(0f, height * (0.05f + i * 0.22f), 0f), Mesh.Cone(height * (0.5f - i * 0.12f), height * 0.4f), Palette.DarkLeaves);
        return trunk;
    }

    /// <summary>
    /// Centred at 0.35 of its size, below half, so the sphere sinks into the ground and looks
    /// rooted.
    /// </summary>
    public static GameObject Bush(this Props p, string name, Vector3 ground, float size, Material? leaves = null) =>
        p.Deco(name, ground + new Vector3(0f, size * 0.35f, 0f), Mesh.Sphere(size), leaves ?? Palette.Leaves);

    /// <summary>
    /// Half the rock's height is 0.4 of its size but the centre is only 0.3 up, so it is sunk by a
    /// tenth. That keeps the edge raised by the 8 degree tilt from showing a gap.
    /// </summary>
    public static GameObject Rock(this Props p, string name, Vector3 ground, float size, float yaw = 0f) =>
        p.Solid(name, p.Root, ground + new Vector3(0f, size * 0.3f, 0f), Mesh.Box(size * 1.3f, size * 0.8f, size), new Vector3(size * 1.3f, size * 0.8f, size), Palette.Rock, yaw, 8f);

    /// <summary>A round hay bale lying on its side.</summary>
    public static GameObject HayBale(this Props p, string name, Vector3 ground, float yaw = 0f) =>
        p.Solid(name, p.Root, ground + new Vector3(0f, 0.7f, 0f), Mesh.Cylinder(1.4f, 1.2f), new Vector3(1.4f, 1.2f, 1.4f), Palette.Hay, yaw, 90f);
}

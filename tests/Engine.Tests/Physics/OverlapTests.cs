/*
 * Tests the volume queries of the physics world: which colliders a sphere touches and whether a
 * capsule fits. The sphere test runs with static and with moving shapes, and the answers must
 * agree.
 */
using System.Numerics;
using DeadCount.Engine.Physics;

namespace DeadCount.Engine.Tests.Physics;

public class OverlapTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Overlap_sphere_finds_exactly_the_touching_shapes_on_the_mask(bool isStatic)
    {
        var world = PhysicsScene.Boot(scene =>
        {
            // Reaches in to x = 1, inside the 2 m sphere, as does the pill at z = 1.8. The turned
            // box's nearest face is about 2.54 m away, although a corner of its bounds is only
            // 1.54 m off.
            PhysicsScene.Box(scene, "Touching", new Vector3(2f, 0, 0), new Vector3(2f), isStatic);
            // Its bounds reach the sphere, its rotated faces do not.
            PhysicsScene.Box(scene, "DiamondCorner", new Vector3(-2.5f, 0, -2.5f), new Vector3(2f, 2f, 2f), isStatic, yawDegrees: 45f);
            PhysicsScene.Capsule(scene, "Pill", new Vector3(0, 0, 2.3f), 0.5f, 2f, isStatic);
            PhysicsScene.Sphere(scene, "Far", new Vector3(0, 0, -4f), 0.5f, isStatic);
            PhysicsScene.Sphere(scene, "Npc", new Vector3(0, 1.5f, 0), 0.5f, isStatic, layer: Layers.NPC);
            PhysicsScene.Sphere(scene, "Zone", new Vector3(0, -1.5f, 0), 0.5f, isStatic, trigger: true);
        }).Runtime.Physics;
        // Starts with a null entry to prove that the query clears the list; left in, it would make
        // reading the names throw.
        var results = new List<Collider> { null! };

        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 2f, Layers.Mask(Layers.Default), results));
        Assert.Equal(["Pill", "Touching"], results.Select(c => c.Name).Order());
        world.OverlapSphere(Vector3.Zero, 2f, Layers.All, results, hitTriggers: true);
        Assert.Equal(["Npc", "Pill", "Touching", "Zone"], results.Select(c => c.Name).Order());
        Assert.Equal(0, world.OverlapSphere(new Vector3(0, 50, 0), 1f, Layers.All, results));
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.41f, true)]
    [InlineData(1f, true)]
    public void Check_capsule_reports_whether_a_standing_capsule_fits(float x, bool blocked)
    {
        // The wall's face is at x = 0.9; a capsule of radius 0.5 touches it from x = 0.4 on.
        var world = PhysicsScene.Boot(scene => PhysicsScene.Box(scene, "Wall", new Vector3(1f, 1f, 0), new Vector3(0.2f, 2f, 4f))).Runtime.Physics;
        // The points are the centres of the end caps, so the capsule stands from y = 0 to y = 2.
        Assert.Equal(blocked, world.CheckCapsule(new Vector3(x, 0.5f, 0), new Vector3(x, 1.5f, 0), 0.5f, Layers.All));
    }
}

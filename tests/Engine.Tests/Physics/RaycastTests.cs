/*
 * Tests ray casts against each collider shape, and checks that the answer does not depend on how a
 * collider is stored. Static colliders are held in a tree and moving ones are handled apart, so
 * the tests run the same geometry both ways or mix the two. The table in Cases drives one theory
 * against the scene from Gallery. The later tests cover order of hits, comparison over random
 * clutter, changes between frames, and layer masks.
 */
using System.Numerics;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Physics;

public class RaycastTests
{
    private const float Sqrt2 = 1.41421356f;

    /// <summary>One of each shape around the origin; static or moving, the answers must be the same.</summary>
    private static PhysicsWorld Gallery(bool isStatic) => PhysicsScene.Boot(scene => Build(scene, isStatic)).Runtime.Physics;

    /// <summary>
    /// Each shape is alone on its axis at 10 m, except below the origin, where the trigger "Zone"
    /// lies in front of "Under". Boxes are 2 m wide, so their near faces are at 9 m.
    /// </summary>
    private static void Build(Scene scene, bool s)
    {
        PhysicsScene.Box(scene, "Box", new Vector3(0f, 0f, -10f), new Vector3(2f), s);
        PhysicsScene.Box(scene, "Diamond", new Vector3(10f, 0f, 0f), new Vector3(2f), s, yawDegrees: 45f);
        PhysicsScene.Sphere(scene, "Ball", new Vector3(0f, 0f, 10f), 1f, s);
        PhysicsScene.Capsule(scene, "Pill", new Vector3(-10f, 0f, 0f), 0.5f, 2f, s);
        PhysicsScene.Box(scene, "Npc", new Vector3(0f, 10f, 0f), new Vector3(2f), s, layer: Layers.NPC);
        PhysicsScene.Box(scene, "Zone", new Vector3(0f, -5f, 0f), new Vector3(2f), s, trigger: true);
        PhysicsScene.Box(scene, "Under", new Vector3(0f, -10f, 0f), new Vector3(2f), s);
    }

    // origin, direction, mask, triggers, max distance -> expected collider, distance, normal
    public static TheoryData<bool, string, float[], int, bool, float, string?, float, float[]> Cases()
    {
        var data = new TheoryData<bool, string, float[], int, bool, float, string?, float, float[]>();
        // Each case is added twice, once for static and once for moving shapes, with the same
        // expected answer.
        foreach (var s in new[] { true, false })
        {
            data.Add(s, "box face", [0, 0, 0, 0, 0, -1], Layers.All, false, 100f, "Box", 9f, [0, 0, 1]);
            // The turned box has its edge at x = 10 - 1.414 = 8.586 for z = 0. At z = 0.3 the face
            // has receded by another 0.3, to 8.886, whereas the bounds would be hit at 8.586.
            data.Add(s, "rotated box face, not its bounds", [0, 0, 0.3f, 1, 0, 0], Layers.All, false, 100f, "Diamond", 10f - Sqrt2 + 0.3f, [-0.7071f, 0, 0.7071f]);
            data.Add(s, "sphere", [0, 0, 0, 0, 0, 1], Layers.All, false, 100f, "Ball", 9f, [0, 0, -1]);
            data.Add(s, "capsule side", [0, 0, 0, -1, 0, 0], Layers.All, false, 100f, "Pill", 9.5f, [1, 0, 0]);
            data.Add(s, "capsule cap from above", [-10, 10, 0, 0, -1, 0], Layers.All, false, 100f, "Pill", 9f, [0, 1, 0]);
            // Distance stays in metres: a direction of length 7 must not scale it to 9/7.
            data.Add(s, "unnormalised direction", [0, 0, 0, 0, 0, -7], Layers.All, false, 100f, "Box", 9f, [0, 0, 1]);
            data.Add(s, "mask includes the layer", [0, 0, 0, 0, 1, 0], Layers.Mask(Layers.NPC), false, 100f, "Npc", 9f, [0, -1, 0]);
            data.Add(s, "mask excludes the layer", [0, 0, 0, 0, 1, 0], Layers.Mask(Layers.Environment), false, 100f, null, 0f, [0, 0, 0]);
            // The ray passes through "Zone" from y = -4 to -6 and goes on to the top of "Under" at
            // y = -9.
            data.Add(s, "trigger skipped", [0, 0, 0, 0, -1, 0], Layers.All, false, 100f, "Under", 9f, [0, 1, 0]);
            data.Add(s, "trigger hit when asked", [0, 0, 0, 0, -1, 0], Layers.All, true, 100f, "Zone", 4f, [0, 1, 0]);
            // Starts at the centre of "Zone" with triggers on. The shape around the origin is not
            // reported, so the first hit is "Under", 4 m further down.
            data.Add(s, "starting inside a shape hits what lies beyond", [0, -5, 0, 0, -1, 0], Layers.All, true, 100f, "Under", 4f, [0, 1, 0]);
            data.Add(s, "starting inside and nothing beyond", [0, 0, 10, 0, 0, 1], Layers.All, false, 100f, null, 0f, [0, 0, 0]);
            // The face is at 9 m, so 8.9 and 9.1 bracket the limit closely.
            data.Add(s, "beyond max distance", [0, 0, 0, 0, 0, -1], Layers.All, false, 8.9f, null, 0f, [0, 0, 0]);
            data.Add(s, "just within max distance", [0, 0, 0, 0, 0, -1], Layers.All, false, 9.1f, "Box", 9f, [0, 0, 1]);
            data.Add(s, "pointing away", [0, 0, 0, 1, 1, 1], Layers.All, false, 100f, null, 0f, [0, 0, 0]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_casts_find_the_entry_point_and_normal(bool isStatic, string what, float[] ray, int mask, bool triggers, float max,
        string? expected, float distance, float[] normal)
    {
        // Built afresh for each case, so no case can affect another.
        var world = Gallery(isStatic);
        var origin = new Vector3(ray[0], ray[1], ray[2]);
        var dir = new Vector3(ray[3], ray[4], ray[5]);
        var found = world.Raycast(origin, dir, max, mask, out var hit, triggers);
        Assert.True(found == (expected is not null), $"{what}: hit {(found ? hit.Collider.Name : "nothing")}");
        // For an expected miss the test ends here, and the hit is not examined.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new Vector3(normal[0], normal[1], normal[2]), hit.Normal, what);
        // The direction is normalised here since some cases pass a longer one; the point must
        // agree with the reported distance.
        AssertNear(origin + Vector3.Normalize(dir) * distance, hit.Point, what);
    }

    [Fact]
    public void The_nearest_of_several_colliders_along_the_ray_wins_and_ray_cast_all_lists_them_in_order()
    {
        var world = PhysicsScene.Boot(scene =>
        {
            // Created out of order and with only "Near" moving, so the sorted result has to merge
            // static and moving hits.
            PhysicsScene.Box(scene, "Far", new Vector3(0, 0, -30), Vector3.One);
            PhysicsScene.Sphere(scene, "Near", new Vector3(0, 0, -10), 0.5f, isStatic: false);
            PhysicsScene.Box(scene, "Middle", new Vector3(0, 0, -20), Vector3.One);
        }).Runtime.Physics;

        Assert.True(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        var all = new List<RaycastHit>();
        Assert.Equal(3, world.RaycastAll(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, all));
        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.Collider.Name));
        // The far box's face is at 29.5 m, beyond 25. The list still holds three hits from the
        // call before, and the count must not include them.
        Assert.Equal(2, world.RaycastAll(Vector3.Zero, -Vector3.UnitZ, 25f, Layers.All, all));
    }

    [Fact]
    public void The_static_tree_answers_exactly_as_checking_every_collider_does()
    {
        // The same random clutter once in the tree and once as moving colliders checked one by one.
        static void Clutter(Scene scene, bool isStatic)
        {
            // The fixed seed gives both scenes the same shapes in the same order, so that only the
            // static flag differs and names can be compared.
            var random = new Random(7);
            for (var i = 0; i < 300; i++)
            {
                var p = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 6f, random.NextSingle() * 60f - 30f);
                if (i % 3 == 0) PhysicsScene.Sphere(scene, "s" + i, p, 0.2f + random.NextSingle(), isStatic);
                else PhysicsScene.Box(scene, "b" + i, p, new Vector3(0.3f + random.NextSingle() * 3f), isStatic, yawDegrees: random.NextSingle() * 90f);
            }
        }
        var tree = PhysicsScene.Boot(s => Clutter(s, true)).Runtime.Physics;
        var flat = PhysicsScene.Boot(s => Clutter(s, false)).Runtime.Physics;
        var rays = new Random(11);
        var hits = 0;
        for (var i = 0; i < 500; i++)
        {
            var origin = new Vector3(rays.NextSingle() * 80f - 40f, rays.NextSingle() * 8f, rays.NextSingle() * 80f - 40f);
            // The vertical part is scaled down to keep the rays fairly level, in the 6 m layer
            // where the clutter lies.
            var dir = new Vector3(rays.NextSingle() - 0.5f, (rays.NextSingle() - 0.5f) * 0.3f, rays.NextSingle() - 0.5f);
            var a = tree.Raycast(origin, dir, 50f, Layers.All, out var ha);
            var b = flat.Raycast(origin, dir, 50f, Layers.All, out var hb);
            // Misses have to agree too, so this comes before the misses are skipped.
            Assert.Equal(b, a);
            if (!a) continue;
            hits++;
            Assert.Equal(hb.Collider.Name, ha.Collider.Name);
            Assert.Equal(hb.Distance, ha.Distance, 4);
        }
        // Guards against a hollow pass: if nearly all rays missed, the comparison of names and
        // distances would prove little.
        Assert.True(hits > 100, $"only {hits} rays hit anything");
    }

    [Fact]
    public void A_static_collider_that_moves_or_goes_is_seen_where_it_is_after_the_frame()
    {
        var harness = PhysicsScene.Boot(scene => PhysicsScene.Box(scene, "Crate", new Vector3(0, 0, -10), Vector3.One));
        var world = harness.Runtime.Physics;
        harness.Find("Crate").Transform.Position = new Vector3(0, 0, -5);
        // A moved static collider is only promised to be right after a frame, hence the step
        // before the query.
        harness.Step();
        Assert.True(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        harness.Find("Crate").SetActive(false);
        // Deactivation shows at once, with no step in between.
        Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, out _));
    }

    [Fact]
    public void Moving_colliders_are_found_where_they_are_when_queried_between_frames_or_just_added()
    {
        var harness = PhysicsScene.Boot(scene =>
        {
            // A row from x = -20 to 29 at z = 20, off the line of all the rays below, so the
            // runner is one of many moving colliders but the only one hit.
            for (var i = 0; i < 50; i++) PhysicsScene.Sphere(scene, "Crowd" + i, new Vector3(-20f + i, 0f, 20f), 0.3f, isStatic: false);
            PhysicsScene.Sphere(scene, "Runner", new Vector3(0f, 0f, -10f), 0.5f, isStatic: false);
        });
        var world = harness.Runtime.Physics;
        var runner = harness.Find("Runner").Transform;
        // A query before the first step, so moving colliders must already be found without a frame
        // having run.
        Assert.True(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, out _));

        harness.Step();
        runner.Position = new Vector3(30f, 0f, 5f);
        // Neither a step nor a sync lies between the move and this query. The runner is 5 m away
        // with a radius of 0.5, hence 4.5.
        Assert.True(world.Raycast(new Vector3(30f, 0f, 0f), Vector3.UnitZ, 100f, Layers.All, out var moved));
        Assert.Equal(4.5f, moved.Distance, 3);

        // Added after this frame's first query: checked directly until the next frame.
        var late = PhysicsScene.Sphere(harness.Scene, "Late", new Vector3(-30f, 0f, 0f), 0.5f, isStatic: false);
        Assert.True(world.Raycast(Vector3.Zero, -Vector3.UnitX, 100f, Layers.All, out var added));
        Assert.Equal(late, added.Collider);
        // The new collider must be listed once only, not twice for being checked directly.
        Assert.Equal(1, world.RaycastAll(Vector3.Zero, -Vector3.UnitX, 100f, Layers.All, []));

        // Teleported after a query in the same frame: SyncTransforms takes the new place in at once.
        runner.Position = new Vector3(60f, 0f, -60f);
        world.SyncTransforms();
        // Cast straight down from 10 m above the new place, which is far from where any query
        // found the runner before.
        Assert.True(world.Raycast(new Vector3(60f, 10f, -60f), -Vector3.UnitY, 100f, Layers.All, out var teleported));
        Assert.Equal("Runner", teleported.Collider.Name);
    }

    [Fact]
    public void A_layer_outside_0_to_31_is_in_no_mask_rather_than_wrapping_onto_another_layer()
    {
        // In C# a shift of an int uses only the low five bits of the count, so 1 << (32 + n)
        // equals 1 << n. Without a range check this box would answer to the Player mask.
        var world = PhysicsScene.Boot(scene => PhysicsScene.Box(scene, "Odd", new Vector3(0, 0, -5), Vector3.One, layer: 32 + Layers.Player)).Runtime.Physics;
        Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.Mask(Layers.Player), out _));
        // Even the mask of all layers must leave it out.
        Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, Layers.All, out _));
        // Naming such a layer in a mask throws, whereas an object may carry one and is simply not
        // found.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(40));
        Assert.Equal((1 << Layers.Player) | (1 << Layers.NPC), Layers.Mask(Layers.Player, Layers.NPC));
    }

    /// <summary>
    /// Compares by distance, with a tolerance of 1 mm over the whole vector, and names the case in
    /// the message since many cases share one theory.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
}

/*
 * Lays out one map from hand-placed numbers and a ring of trees drawn from a seeded generator.
 * Build gets the root, ground, edge barriers and area from EnvironmentBuilder.Begin, sets the mood
 * and sun, then passes a named group to each of the four private methods, which add their pieces
 * to it. Positions are measured from the map's centre, x to the east and negative z to the north,
 * and the root carries them to their place in the world. The methods share no state, only
 * positions that have to agree, such as a building and what stands against it.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// envirnment2: a farm in a forest clearing on an overcast evening. A dirt road comes up from the south past
/// the farmhouse to the red barn and its silo; fenced fields of hay bales lie to the east, a pond and an old
/// woodshed to the west; a belt of pines closes the clearing on every side.
/// </summary>
public static class ForestFarm
{
    public const string Name = "envirnment2";
    /// <summary>
    /// World position of the map's centre. With the half-extent below, the playable area spans x
    /// 325 to 475 and z -60 to 60, well away from the yard centred on x -400.
    /// </summary>
    public static readonly Vector3 Origin = new(400f, 0f, 0f);
    /// <summary>
    /// X is half the width and Y half the depth along z. Barriers and area follow it, but the
    /// positions in the methods below are plain numbers and do not.
    /// </summary>
    public static readonly Vector2 HalfExtent = new(75f, 60f);

    public static GameObject Build(Scene scene)
    {
        var (root, p, area) = EnvironmentBuilder.Begin(scene, Name, Origin, HalfExtent, Palette.Grass);
        // ApplyMood copies these values into the scene's render settings, so a later change shows
        // only once it runs again.
        area.Ambient = new Color(0.36f, 0.38f, 0.34f);
        area.SkyTop = new Color(0.33f, 0.42f, 0.52f);
        area.SkyHorizon = new Color(0.78f, 0.76f, 0.64f);
        area.FogColor = new Color(0.56f, 0.6f, 0.55f);
        area.FogDensity = 0.014f;
        p.Sun(new Color(1f, 0.88f, 0.7f), 0.9f, 22f, 210f);

        Road(p.Group("Road"));
        Farmyard(p.Group("Farmyard"));
        Fields(p.Group("Fields"));
        Forest(p.Group("Forest"));
        return root;
    }

    private static void Road(Props p)
    {
        // Centre line of the road as (x, z) pairs, from the south edge to the north-east. Each
        // neighbouring pair becomes one straight slab, so six points give five slabs.
        var points = new[] { new Vector2(-5f, 60f), new Vector2(-8f, 35f), new Vector2(-2f, 12f), new Vector2(4f, -8f), new Vector2(10f, -20f), new Vector2(40f, -35f) };
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            // Turns local -Z towards the next point; both parts are negated because zero yaw looks
            // along -Z. The first piece has d = (-3, -25), which gives about 6.8 degrees.
            var yaw = MathF.Atan2(-d.X, -d.Y) * 180f / MathF.PI;
            // The slab is centred between its two points and 5 longer than their distance, so it
            // runs 2.5 past each end and covers the wedge that would open at a bend. The first
            // piece is 25.2 long and gets a 30.2 slab.
            p.Deco("Dirt", p.Root, new Vector3((a.X + b.X) * 0.5f, 0.01f, (a.Y + b.Y) * 0.5f), Mesh.Box(6f, 0.02f, d.Length() + 5f), Palette.Dirt, yaw);
        }
        // Lies 0.002 higher than the dirt, so the two surfaces do not flicker where they overlap.
        p.Deco("Yard", new Vector3(8f, 0.012f, -14f), Mesh.Box(30f, 0.02f, 22f), Palette.Gravel);
    }

    private static void Farmyard(Props p)
    {
        p.House("Farmhouse", new Vector3(-18f, 0f, -8f), new Vector3(14f, 6f, 10f), Palette.Plaster, Palette.Roof, 270f, 41);
        p.Block("Porch", new Vector3(-11.5f, 0f, -8f), new Vector3(2.5f, 0.4f, 8f), Palette.Planks);
        // The barn: tall red walls under a pitched roof, big dark doors facing the yard.
        p.House("Barn", new Vector3(14f, 0f, -30f), new Vector3(20f, 8f, 14f), Palette.BarnRed, Palette.Roof, 180f, 43);
        // The barn is 14 deep around z -30, which puts its front at -23. The door is 0.1 thick and
        // centred on -22.95, so it rests on the outside of the wall; move or resize the barn and
        // this has to follow.
        p.Deco("BarnDoor", new Vector3(14f, 2.5f, -22.95f), Mesh.Box(6f, 5f, 0.1f), Palette.Planks);
        p.Tower("Silo", new Vector3(30f, 0f, -34f), 16f, 4.5f, Palette.Metal, Palette.Rust);
        p.Building("Woodshed", new Vector3(-45f, 0f, -25f), new Vector3(9f, 3.5f, 6f), Palette.Planks, 30f, 45, 0f);
        p.Building("Stable", new Vector3(-30f, 0f, -40f), new Vector3(16f, 4f, 7f), Palette.BarnRed, 0f, 47, 0.1f);
        // The tractor by the barn, and a trailer of hay.
        var tractor = p.Car("Tractor", new Vector3(2f, 0f, -22f), 120f, Palette.CarPaints[3], wrecked: true);
        // Parented to the tractor, so the position is local to its body and the pipe takes on the
        // yaw and the wreck's tilt.
        p.Deco("Exhaust", tractor, new Vector3(0.5f, 1.4f, -1.4f), Mesh.Cylinder(0.12f, 1.2f), Palette.Black);
        p.Block("Trailer", new Vector3(-4f, 0f, -28f), new Vector3(2.4f, 1.2f, 5f), Palette.Planks, 20f);
        // Starts at 1.2, the height of the trailer, and shares its yaw of 20, so the bale lies
        // squarely on the load bed.
        p.HayBale("Hay", new Vector3(-4f, 1.2f, -29f), 20f);
        p.CrateStack(new Vector3(-8f, 0f, -16f), 15f);
        p.CrateStack(new Vector3(22f, 0f, -12f), -30f);
        foreach (var (x, z) in new[] { (6f, -5f), (6.7f, -4.3f), (-24f, 2f), (28f, -20f) }) p.Barrel("Barrel", new Vector3(x, 0f, z));
        p.FireBarrel("Campfire", new Vector3(0f, 0f, -2f));
        p.PointLight("PorchLight", p.Root, new Vector3(-11f, 3.2f, -8f), new Color(1f, 0.8f, 0.5f), 1.4f, 14f);
        p.PointLight("BarnLight", p.Root, new Vector3(14f, 6f, -22f), new Color(1f, 0.85f, 0.6f), 1.6f, 18f);
        // The pond, with reeds of rock and bush around it.
        p.Deco("Pond", new Vector3(-42f, 0.03f, 30f), Mesh.Cylinder(22f, 0.04f), Palette.Water);
        // Nobody wades in: the pond's water is a low invisible wall.
        p.Barrier("PondEdge", new Vector3(-42f, 0f, 30f), new Vector3(15f, 0.6f, 15f));
        // The x of each rock also serves as its yaw in degrees, which turns them differently
        // without another column of numbers.
        foreach (var (x, z, s) in new[] { (-54f, 24f, 1.6f), (-30f, 36f, 1.2f), (-50f, 40f, 2f), (-33f, 20f, 1.4f) }) p.Rock("Rock", new Vector3(x, 0f, z), s, x);
        foreach (var (x, z) in new[] { (-56f, 32f), (-28f, 28f), (-44f, 43f), (-38f, 17f) }) p.Bush("Reeds", new Vector3(x, 0f, z), 2.2f);
    }

    private static void Fields(Props p)
    {
        p.Deco("Field", new Vector3(42f, 0.01f, 18f), Mesh.Box(44f, 0.02f, 44f), Palette.DryGrass);
        // The fence follows the edge of the field, 44 by 44 around (42, 18): x 20 to 64 and z -4
        // to 40.
        p.Fence("Fence", new Vector3(20f, 0f, -4f), new Vector3(64f, 0f, -4f));
        p.Fence("Fence", new Vector3(64f, 0f, -4f), new Vector3(64f, 0f, 40f));
        p.Fence("Fence", new Vector3(64f, 0f, 40f), new Vector3(20f, 0f, 40f));
        // The west side comes in two runs that leave z 12 to 22 open, a gateway 10 wide. Joining
        // them would close the field off.
        p.Fence("Fence", new Vector3(20f, 0f, 40f), new Vector3(20f, 0f, 22f));
        p.Fence("Fence", new Vector3(20f, 0f, 12f), new Vector3(20f, 0f, -4f));
        var i = 0;
        // Each bale turns 37 degrees further than the one before: 0, 37, 74 and so on.
        foreach (var (x, z) in new[] { (28f, 4f), (36f, 10f), (48f, 4f), (56f, 14f), (30f, 22f), (44f, 26f), (54f, 32f), (34f, 34f), (42f, 14f) })
            p.HayBale("Hay", new Vector3(x, 0f, z), i++ * 37f);
        p.Fence("Paddock", new Vector3(-60f, 0f, -5f), new Vector3(-36f, 0f, -5f));
        p.Fence("Paddock", new Vector3(-36f, 0f, -5f), new Vector3(-36f, 0f, 8f));
    }

    private static void Forest(Props p)
    {
        // The fixed seed gives the same forest on each build. The numbers are drawn in the order
        // of the calls below, so adding, removing or moving a draw changes the trees that come
        // after it.
        var random = new Pcg32(401);
        // A belt of pines inside the edge, with gaps enough to walk between.
        for (var x = -70f; x <= 70f; x += 7f)
        {
            // The first jitter runs along the row and the second inwards from the edge. Trunks
            // start 7 apart and shift by at most 3, so at least 4 stays between neighbours'
            // centres.
            p.Pine("Pine", new Vector3(x + random.NextSingle() * 3f, 0f, -56f + random.NextSingle() * 3f), 9f + random.NextSingle() * 5f);
            p.Pine("Pine", new Vector3(x + random.NextSingle() * 3f, 0f, 55f - random.NextSingle() * 3f), 9f + random.NextSingle() * 5f);
        }
        // Stops at z 43, since the next step of 7 would be 50, and so keeps clear of the corners
        // that the north and south rows fill.
        for (var z = -48f; z <= 48f; z += 7f)
        {
            p.Pine("Pine", new Vector3(-71f + random.NextSingle() * 3f, 0f, z + random.NextSingle() * 3f), 9f + random.NextSingle() * 5f);
            // The jitter is subtracted here and added on the west side, so both rows move inwards
            // and stay within the 75 half-width.
            p.Pine("Pine", new Vector3(70f - random.NextSingle() * 3f, 0f, z + random.NextSingle() * 3f), 9f + random.NextSingle() * 5f);
        }
        // Copses in the clearing: cover on the way.
        foreach (var (x, z) in new[] { (-20f, 25f), (-14f, 44f), (10f, 30f), (6f, 48f), (-60f, -40f), (48f, -45f), (60f, -20f), (-2f, -45f) })
        {
            for (var k = 0; k < 3; k++)
            {
                // Subtracting 0.5 centres the scatter: each tree lands within 4 of the copse's
                // point on both axes. The first is an oak, the other two are pines.
                var at = new Vector3(x + (random.NextSingle() - 0.5f) * 8f, 0f, z + (random.NextSingle() - 0.5f) * 8f);
                if (k == 0) p.Tree("Oak", at, 8f + random.NextSingle() * 3f, Palette.Leaves);
                else p.Pine("Pine", at, 8f + random.NextSingle() * 4f);
            }
            p.Bush("Bush", new Vector3(x + 2f, 0f, z - 3f), 1.8f, Palette.DarkLeaves);
        }
    }
}

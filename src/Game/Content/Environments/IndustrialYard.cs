/*
 * Lays out one map from fixed positions, with no random draws of its own. Build gets the root,
 * ground, edge barriers and area from EnvironmentBuilder.Begin, sets a dark mood and a weak sun,
 * then passes a named group to each of five private methods. Positions are measured from the
 * yard's centre, x to the east and negative z to the north. The central road along x is what the
 * rest is arranged around: warehouses on both sides, container rows and crane to the south-east,
 * tanks and chimneys at the west end.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// envirnment3: a freight yard by night. A concrete wall closes it in; two long warehouses face each other
/// across the loading road, stacks of containers make a maze to the east, fuel tanks and a pair of chimneys
/// stand in the west, and a gantry crane over the middle can be seen from everywhere. Floodlights and fire
/// barrels cut the dark.
/// </summary>
public static class IndustrialYard
{
    public const string Name = "envirnment3";
    /// <summary>
    /// World position of the yard's centre. With the half-extent below, the playable area covers x
    /// -480 to -320 and z -65 to 65.
    /// </summary>
    public static readonly Vector3 Origin = new(-400f, 0f, 0f);
    /// <summary>
    /// Half the width in X and half the depth along z in Y. The perimeter walls follow it; the
    /// road's length of 160 is its double written as a number and has to be changed by hand.
    /// </summary>
    public static readonly Vector2 HalfExtent = new(80f, 65f);

    public static GameObject Build(Scene scene)
    {
        var (root, p, area) = EnvironmentBuilder.Begin(scene, Name, Origin, HalfExtent, Palette.Gravel);
        area.Ambient = new Color(0.27f, 0.28f, 0.34f);
        area.SkyTop = new Color(0.04f, 0.06f, 0.12f);
        area.SkyHorizon = new Color(0.32f, 0.28f, 0.3f);
        area.FogColor = new Color(0.2f, 0.2f, 0.25f);
        area.FogDensity = 0.018f;
        p.Sun(new Color(0.6f, 0.68f, 0.9f), 0.45f, 35f, 120f);

        Perimeter(p.Group("Perimeter"));
        Warehouses(p.Group("Warehouses"));
        Containers(p.Group("Containers"));
        Plant(p.Group("Plant"));
        Floodlights(p.Group("Floodlights"));
        return root;
    }

    private static void Perimeter(Props p)
    {
        var h = HalfExtent;
        // The four walls run from corner to corner along the edge of the playable area, so they
        // give the invisible barriers something to be seen as.
        p.Wall("Wall", new Vector3(-h.X, 0f, -h.Y), new Vector3(h.X, 0f, -h.Y), 4f, 0.6f, Palette.DarkConcrete);
        p.Wall("Wall", new Vector3(-h.X, 0f, h.Y), new Vector3(h.X, 0f, h.Y), 4f, 0.6f, Palette.DarkConcrete);
        p.Wall("Wall", new Vector3(-h.X, 0f, -h.Y), new Vector3(-h.X, 0f, h.Y), 4f, 0.6f, Palette.DarkConcrete);
        p.Wall("Wall", new Vector3(h.X, 0f, -h.Y), new Vector3(h.X, 0f, h.Y), 4f, 0.6f, Palette.DarkConcrete);
        p.Deco("Road", new Vector3(0f, 0.01f, 0f), Mesh.Box(160f, 0.02f, 14f), Palette.Asphalt);
        // The flat layers differ slightly in height to avoid flicker: the road's top is at 0.02,
        // the apron's at 0.022 and the painted line's at 0.03.
        p.Deco("Apron", new Vector3(-40f, 0.012f, 30f), Mesh.Box(60f, 0.02f, 40f), Palette.Concrete);
        // Sixteen dashes, 5 long and 10 apart from centre to centre, so the gaps are as long as
        // the dashes.
        for (var x = -75f; x <= 75f; x += 10f) p.Deco("Line", new Vector3(x, 0.025f, 0f), Mesh.Box(5f, 0.01f, 0.25f), Palette.Hazard);
    }

    private static void Warehouses(Props p)
    {
        p.Building("WarehouseNorth", new Vector3(-20f, 0f, -24f), new Vector3(60f, 11f, 24f), Palette.Metal, 180f, 61, 0.15f);
        p.Building("WarehouseSouth", new Vector3(-45f, 0f, 28f), new Vector3(36f, 9f, 20f), Palette.Rust, 0f, 63, 0.2f);
        p.Building("Office", new Vector3(40f, 0f, -48f), new Vector3(18f, 7f, 10f), Palette.Concrete, 180f, 65, 0.5f);
        // One loading bay for each x along the front of the north warehouse, which spans x -50 to
        // 10.
        foreach (var x in new[] { -40f, -25f, -10f, 5f })
        {
            // The warehouse is 24 deep around z -24, so its front is at -12 and the shutter covers
            // -12 to -11.9. The ramp starts where the shutter ends; both must move with the
            // building.
            p.Deco("Shutter", new Vector3(x, 2.6f, -11.95f), Mesh.Box(6f, 5.2f, 0.1f), Palette.Hazard);
            p.Block("Ramp", new Vector3(x, 0f, -10.8f), new Vector3(6f, 0.3f, 2.2f), Palette.DarkConcrete);
        }
        // Three deep around z 16.5, so its back meets the front of the south warehouse at z 18.
        p.Block("LoadingDock", new Vector3(-45f, 0f, 16.5f), new Vector3(30f, 1.1f, 3f), Palette.DarkConcrete);
    }

    private static void Containers(Props p)
    {
        var paints = Palette.ContainerPaints;
        // Counts containers placed, not grid cells, so a skipped cell uses up no paint and an
        // upper container gets the colour after the one beneath it.
        var i = 0;
        // Rows of stacks with lanes between them.
        for (var row = 0; row < 4; row++)
        {
            // Rows at z 14, 25, 36 and 47. Turned by 90 degrees, a container is 2.5 deep here,
            // which leaves lanes of 8.5 between rows.
            var z = 14f + row * 11f;
            for (var col = 0; col < 4; col++)
            {
                // Leaves out five of the sixteen cells, on a diagonal pattern, to break up the
                // lanes: column 2 in the first row, 1 in the second, 0 and 3 in the third, 2 in
                // the last.
                if ((row + col) % 3 == 2) continue;
                var x = 18f + col * 14f;
                p.Container("Container", new Vector3(x, 0f, z), 90f, paints[i++ % paints.Length]);
                // As row * 4 is even, this depends on the column alone: columns 0 and 2 are
                // stacked two high. The 2.6 is the height of a container, so the upper one rests
                // on the lower.
                if ((row * 4 + col) % 2 == 0) p.Container("Container", new Vector3(x, 2.6f, z), 90f, paints[i++ % paints.Length]);
            }
        }
        p.Container("Container", new Vector3(60f, 0f, -22f), 15f, paints[1]);
        // Fixed indices, so the palette needs at least four container paints.
        p.Container("Container", new Vector3(45f, 0f, -25f), 100f, paints[3]);
        // The gantry crane over the middle of the yard.
        foreach (var x in new[] { 8f, 62f })
        {
            // The legs stand in front of and behind the container rows, at z 8.5 and 56, so the
            // crane straddles them without blocking a lane.
            p.Block("CraneLeg", new Vector3(x, 0f, 8.5f), new Vector3(1.2f, 20f, 1.2f), Palette.Hazard);
            p.Block("CraneLeg", new Vector3(x, 0f, 56f), new Vector3(1.2f, 20f, 1.2f), Palette.Hazard);
        }
        // Centred between the legs at x 8 and 62 and 56 long, so it reaches past both. Its
        // underside is at 19.8, just below the leg tops at 20, which leaves no visible gap.
        p.Deco("CraneBeam", new Vector3(35f, 20.5f, 8.5f), Mesh.Box(56f, 1.4f, 1.4f), Palette.Hazard);
        p.Deco("CraneBeam", new Vector3(35f, 20.5f, 56f), Mesh.Box(56f, 1.4f, 1.4f), Palette.Hazard);
        // Runs along z from 7 to 57, far enough to meet both beams.
        p.Deco("CraneCab", new Vector3(30f, 19f, 32f), Mesh.Box(4f, 3f, 50f), Palette.Hazard);
        p.Deco("CraneLamp", new Vector3(30f, 17.3f, 32f), Mesh.Box(1f, 0.3f, 1f), Palette.RedLamp);
    }

    private static void Plant(Props p)
    {
        foreach (var (x, z) in new[] { (-68f, -40f), (-68f, -20f) })
        {
            // The centre is at 4, half the height, so the tank stands on the ground. The collision
            // size is 11 wide against 12 for the mesh, which pulls its corners in towards the
            // round wall.
            var tank = p.Solid("FuelTank", p.Root, new Vector3(x, 4f, z), Mesh.Cylinder(12f, 8f), new Vector3(11f, 8f, 11f), Palette.Paint);
            // Slightly wider than the tank, 12.1 against 12, so the stripe is not hidden inside
            // it.
            p.Deco("Band", tank, new Vector3(0f, 2.5f, 0f), Mesh.Cylinder(12.1f, 0.6f), Palette.RedBrick);
        }
        p.Tower("Chimney", new Vector3(-66f, 0f, 10f), 30f, 3f, Palette.BrownBrick, Palette.DarkConcrete);
        p.Tower("Chimney", new Vector3(-70f, 0f, 52f), 26f, 2.6f, Palette.BrownBrick, Palette.DarkConcrete);
        // Its base is at 3, so it hangs between 3 and 4 above the ground and leaves room to pass
        // beneath, alongside both tanks.
        p.Block("Pipe", new Vector3(-58f, 3f, -30f), new Vector3(1f, 1f, 22f), Palette.Rust);
        // The three sandbag walls lie parallel to the road and within its width, as cover along
        // the open stretch.
        p.Sandbags("Barrier", new Vector3(-8f, 0f, 4f), 5f, 0f);
        p.Sandbags("Barrier", new Vector3(12f, 0f, -4f), 5f, 0f);
        p.Sandbags("Barrier", new Vector3(-30f, 0f, -4.5f), 6f, 0f);
        p.CrateStack(new Vector3(-15f, 0f, 12f), 5f);
        p.CrateStack(new Vector3(30f, 0f, -10f), -25f);
        p.CrateStack(new Vector3(-55f, 0f, -6f), 40f);
        foreach (var (x, z) in new[] { (-20f, 16f), (-19.3f, 16.7f), (4f, -9f), (50f, 4f), (70f, 30f), (-50f, 48f) }) p.Barrel("Drum", new Vector3(x, 0f, z), Palette.ContainerPaints[1]);
        p.FireBarrel("FireBarrel", new Vector3(-2f, 0f, -8f));
        p.FireBarrel("FireBarrel", new Vector3(40f, 0f, 6f));
        p.FireBarrel("FireBarrel", new Vector3(-40f, 0f, 44f));
        p.Car("Truck", new Vector3(-62f, 0f, 30f), 10f, Palette.CarPaints[1], wrecked: true);
        p.Car("Van", new Vector3(20f, 0f, -40f), 75f, Palette.CarPaints[2]);
    }

    private static void Floodlights(Props p)
    {
        foreach (var (x, z) in new[] { (-60f, -6f), (-20f, 8f), (20f, -8f), (60f, 8f), (-40f, 50f), (40f, 62f), (0f, -55f) })
        {
            // The mast's middle is 4.5 above the ground and its children count from there: the
            // lamp is at 9.2 and the light at 8.7, just beneath it.
            var mast = p.Block("Mast", new Vector3(x, 0f, z), new Vector3(0.4f, 9f, 0.4f), Palette.Metal);
            p.Deco("Lamp", mast, new Vector3(0f, 4.7f, 0f), Mesh.Box(1.6f, 0.6f, 0.6f), Palette.ColdWindow);
            p.PointLight("Flood", mast, new Vector3(0f, 4.2f, 0f), new Color(0.85f, 0.9f, 1f), 2.2f, 26f);
        }
    }
}

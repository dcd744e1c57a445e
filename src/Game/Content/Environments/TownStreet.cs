/*
 * Builds the town environment as a tree of static objects under one root. Build gets the root, a
 * Props helper and the area settings from EnvironmentBuilder.Begin, sets the dusk light, then
 * gives each private method its own named group to fill. Positions are local to the root, with -Z
 * as north and +X as east. The methods share no state but depend on the same measurements: road
 * edges at 6, shop fronts at 9 and the map edge at HalfExtent, so moving one of these means
 * checking the others.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Game.Content.Environments;

/// <summary>
/// envirnment1: a small town's main street at dusk. A street runs east–west with a cross street at the
/// middle; shops and houses line both sides with alleys between them; behind them a parking lot under the
/// church tower in the north and a park with a petrol station in the south. Wrecked cars and barricades give
/// cover; street lamps and lit windows light the way.
/// </summary>
public static class TownStreet
{
    public const string Name = "envirnment1";
    /// <summary>
    /// LevelLayouts adds this to start points, zombies and exits, and falls back to it for any
    /// environment number other than 2 or 3.
    /// </summary>
    public static readonly Vector3 Origin = Vector3.Zero;
    /// <summary>
    /// Half sizes along X and Z. The 140 and 100 long road boxes in Streets span exactly twice
    /// these values and must be changed with them.
    /// </summary>
    public static readonly Vector2 HalfExtent = new(70f, 50f);

    // Building fronts along the street: x from, x to (gaps are alleys and the cross street).
    private static readonly (float From, float To, float Height)[] NorthRow =
        [(-68f, -56f, 9f), (-54f, -42f, 6.5f), (-39f, -26f, 12f), (-23f, -9f, 7f), (9f, 22f, 10f), (25f, 36f, 6.5f), (39f, 54f, 13f), (57f, 68f, 7f)];

    /// <summary>
    /// In both rows From must be less than To, since the difference is the shop's width. The
    /// opening from -9 to 9 leaves room for the 12 wide cross street and 3 on either side.
    /// </summary>
    private static readonly (float From, float To, float Height)[] SouthRow =
        [(-68f, -58f, 6.5f), (-55f, -40f, 10f), (-37f, -24f, 7f), (-21f, -9f, 9f), (9f, 20f, 7f), (23f, 38f, 11f), (41f, 52f, 6.5f), (55f, 68f, 9f)];

    /// <summary>
    /// Indexed by seed in Rows. The rows are eight seeds apart, a multiple of these four entries,
    /// so shops at the same position in each row share a facade.
    /// </summary>
    private static readonly Material[] Facades = [Palette.RedBrick, Palette.Plaster, Palette.BrownBrick, Palette.BluePlaster];

    /// <summary>
    /// LevelContentBuilder calls this as environment 1 and switches the returned root off at once,
    /// so nothing here may rely on being active.
    /// </summary>
    public static GameObject Build(Scene scene)
    {
        var (root, p, area) = EnvironmentBuilder.Begin(scene, Name, Origin, HalfExtent, Palette.Grass);
        area.Ambient = new Color(0.34f, 0.27f, 0.3f);
        area.SkyTop = new Color(0.14f, 0.11f, 0.28f);
        area.SkyHorizon = new Color(0.9f, 0.45f, 0.25f);
        area.FogColor = new Color(0.45f, 0.3f, 0.32f);
        area.FogDensity = 0.012f;
        // An elevation of 9 degrees keeps the sun low. Heading 250 sends the light mainly east and
        // a little south, so east walls are in shade.
        p.Sun(new Color(1f, 0.6f, 0.35f), 0.8f, 9f, 250f);

        Streets(p.Group("Streets"));
        Rows(p.Group("Buildings"));
        Landmarks(p.Group("Landmarks"));
        Cover(p.Group("Cover"));
        Lamps(p.Group("Lamps"));
        return root;
    }

    /// <summary>
    /// Everything here is decoration without colliders. Overlapping surfaces get slightly different
    /// heights so that their faces do not coincide and flicker: the main street's top is at 0.02
    /// and the cross street's at 0.022.
    /// </summary>
    private static void Streets(Props p)
    {
        p.Deco("MainStreet", new Vector3(0f, 0.01f, 0f), Mesh.Box(140f, 0.02f, 12f), Palette.Asphalt);
        p.Deco("CrossStreet", new Vector3(0f, 0.012f, 0f), Mesh.Box(12f, 0.02f, 100f), Palette.Asphalt);
        // Three wide and centred at 7.5, each sidewalk fills the strip from the road edge at 6 to
        // the shop fronts at 9.
        p.Deco("SidewalkN", new Vector3(0f, 0.06f, -7.5f), Mesh.Box(140f, 0.12f, 3f), Palette.Sidewalk);
        p.Deco("SidewalkS", new Vector3(0f, 0.06f, 7.5f), Mesh.Box(140f, 0.12f, 3f), Palette.Sidewalk);
        // Dashes are 3 long on a step of 6, leaving gaps of 3. The test keeps the crossing clear:
        // centres -5, 1 and 7 are skipped, and the nearest drawn are -11 and 13.
        for (var x = -65f; x <= 65f; x += 6f)
            if (MathF.Abs(x) > 7f) p.Deco("Marking", new Vector3(x, 0.025f, 0f), Mesh.Box(3f, 0.01f, 0.2f), Palette.Paint);
        for (var z = -45f; z <= 45f; z += 6f)
            if (MathF.Abs(z) > 7f) p.Deco("Marking", new Vector3(0f, 0.026f, z), Mesh.Box(0.2f, 0.01f, 3f), Palette.Paint);
        p.Deco("ParkingLot", new Vector3(-35f, 0.012f, -38f), Mesh.Box(50f, 0.02f, 20f), Palette.Asphalt);
        p.Deco("Forecourt", new Vector3(42f, 0.012f, 38f), Mesh.Box(30f, 0.02f, 18f), Palette.Concrete);
    }

    private static void Rows(Props p)
    {
        // One counter runs through both rows and drives depth, facade and window lighting, so
        // adding a shop to NorthRow also changes the look of the whole south row.
        var seed = 11;
        foreach (var (from, to, height) in NorthRow)
        {
            // Depth is 12, 13.5 or 15. The first shop has seed 11, so 11 % 3 = 2 gives 15; its
            // centre lies at z = -16.5, which keeps the front at -9 whatever the depth.
            var depth = 12f + (seed % 3) * 1.5f;
            // Arguments are evaluated left to right, so the facade uses the same seed that is
            // passed on, and the increment takes effect for the next shop. A building's front is
            // its local -Z side, hence the half turn to face the street.
            p.Building("Shop", new Vector3((from + to) * 0.5f, 0f, -9f - depth * 0.5f), new Vector3(to - from, height, depth), Facades[seed % Facades.Length], 180f, seed++);
        }
        foreach (var (from, to, height) in SouthRow)
        {
            var depth = 12f + (seed % 3) * 1.5f;
            p.Building("Shop", new Vector3((from + to) * 0.5f, 0f, 9f + depth * 0.5f), new Vector3(to - from, height, depth), Facades[seed % Facades.Length], 0f, seed++);
        }
        p.House("House", new Vector3(-60f, 0f, -42f), new Vector3(10f, 5f, 8f), Palette.Plaster, Palette.Roof, 180f, 3);
        p.House("House", new Vector3(60f, 0f, -40f), new Vector3(11f, 5f, 9f), Palette.BluePlaster, Palette.Roof, 180f, 5);
        p.House("House", new Vector3(-60f, 0f, 40f), new Vector3(10f, 5f, 8f), Palette.RedBrick, Palette.Roof, 0f, 7);
    }

    private static void Landmarks(Props p)
    {
        // The church tower over the parking lot: the way north.
        p.Building("Church", new Vector3(-10f, 0f, -42f), new Vector3(14f, 8f, 10f), Palette.Concrete, 180f, 21, 0.6f);
        // The beacon on top ends up at 21.9: the shaft's 18 plus 3.9.
        p.Tower("ChurchTower", new Vector3(-20f, 0f, -42f), 18f, 3.2f, Palette.Concrete, Palette.DarkConcrete);
        // The petrol station in the south: canopy on posts, a glowing sign, pumps.
        var canopy = p.Deco("Canopy", new Vector3(42f, 4.6f, 38f), Mesh.Box(16f, 0.5f, 9f), Palette.Paint);
        // Child positions count from the canopy's centre. Its half depth is 4.5, so a strip 0.1
        // thick at -4.55 sits flush on the north edge.
        p.Deco("CanopyEdge", canopy, new Vector3(0f, 0f, -4.55f), Mesh.Box(16f, 0.5f, 0.1f), Palette.RedLamp);
        foreach (var x in new[] { 36f, 48f })
        {
            // The canopy's underside is at 4.35, so posts 4.4 tall reach just into it. The canopy
            // has no collider; the posts and pumps do.
            p.Block("CanopyPost", new Vector3(x, 0f, 35f), new Vector3(0.4f, 4.4f, 0.4f), Palette.Paint);
            p.Block("CanopyPost", new Vector3(x, 0f, 41f), new Vector3(0.4f, 4.4f, 0.4f), Palette.Paint);
            p.Block("Pump", new Vector3(x + 3f, 0f, 38f), new Vector3(0.8f, 1.6f, 0.6f), Palette.RedBrick);
        }
        p.PointLight("CanopyLight", canopy, new Vector3(0f, -0.6f, 0f), new Color(0.8f, 0.95f, 1f), 1.8f, 18f);
        // The 270 degree turn swaps the footprint, which covers 7 along X and 9 along Z.
        p.Building("Kiosk", new Vector3(58f, 0f, 42f), new Vector3(9f, 4f, 7f), Palette.BluePlaster, 270f, 31, 0.8f);
        var sign = p.Block("SignPole", new Vector3(30f, 0f, 31f), new Vector3(0.4f, 7f, 0.4f), Palette.Black);
        // A block's origin is its middle, so 3.5 up is the top of the 7 tall pole.
        p.Deco("Sign", sign, new Vector3(0f, 3.5f, 0f), Mesh.Box(2.6f, 1.6f, 0.3f), Palette.Sign);
        // The park: trees, a pond-side bench row and a statue.
        var leaves = new[] { Palette.Leaves, Palette.AutumnLeaves, Palette.DarkLeaves };
        var i = 0;
        // Height and leaves use the same index, which is incremented only in the last argument: 7
        // with Leaves, 8 with AutumnLeaves, 9 with DarkLeaves, then again from the start.
        foreach (var (x, z) in new[] { (-45f, 30f), (-35f, 36f), (-22f, 30f), (-40f, 45f), (-26f, 44f), (-14f, 38f), (-50f, 38f), (-8f, 46f) })
            p.Tree("Tree", new Vector3(x, 0f, z), 7f + (i % 3), leaves[i++ % 3]);
        p.Block("Plinth", new Vector3(-30f, 0f, 38f), new Vector3(2f, 1.2f, 2f), Palette.Concrete);
        p.Deco("Statue", new Vector3(-30f, 2.2f, 38f), Mesh.Capsule(0.8f, 2f), Palette.Metal);
    }

    private static void Cover(Props p)
    {
        var paints = Palette.CarPaints;
        var cars = new (float X, float Z, float Yaw, bool Wreck)[]
        {
            (-48f, -3f, 80f, false), (-30f, 2.5f, 100f, true), (-14f, -3.2f, 85f, false), (16f, 3f, 260f, true), (30f, -2.5f, 95f, false),
            (47f, 2f, 250f, true), (62f, -3f, 90f, false), (2.5f, -20f, 10f, true), (-3f, 24f, 190f, false), (3f, 40f, 0f, true),
            (-45f, -34f, 0f, false), (-38f, -34f, 0f, false), (-24f, -40f, 180f, true), (-50f, -43f, 180f, false), (38f, 44f, 90f, false),
        };
        // Paint follows the position in the list, so inserting a car recolours those after it.
        for (var c = 0; c < cars.Length; c++)
            p.Car("Car", new Vector3(cars[c].X, 0f, cars[c].Z), cars[c].Yaw, paints[c % paints.Length], cars[c].Wreck);
        // This pair stands on opposite sides of the crossing, each in a different half of the main
        // street.
        p.Sandbags("Barricade", new Vector3(-8f, 0f, -2.5f), 4f, 90f);
        p.Sandbags("Barricade", new Vector3(8f, 0f, 2.5f), 4f, 90f);
        p.Sandbags("Barricade", new Vector3(0f, 0f, -12f), 5f, 0f);
        p.CrateStack(new Vector3(-58f, 0f, 3.5f), 10f);
        p.CrateStack(new Vector3(24f, 0f, -4.5f), -20f);
        p.CrateStack(new Vector3(-20f, 0f, -44f), 0f);
        foreach (var (x, z) in new[] { (-40f, 4f), (-39.3f, 4.6f), (52f, -4f), (12f, 30f), (-6f, -30f) }) p.Barrel("Barrel", new Vector3(x, 0f, z));
        p.FireBarrel("FireBarrel", new Vector3(-6f, 0f, 14f));
        p.FireBarrel("FireBarrel", new Vector3(20f, 0f, -14f));
        // Stands in the alley between the shops ending at -26 and starting at -23, leaving 0.7
        // free on either side.
        p.Block("Dumpster", new Vector3(-24.5f, 0f, -12f), new Vector3(1.6f, 1.4f, 2.6f), Palette.ContainerPaints[2]);
        p.Block("Dumpster", new Vector3(38.5f, 0f, 13f), new Vector3(1.6f, 1.4f, 2.6f), Palette.ContainerPaints[1]);
    }

    private static void Lamps(Props p)
    {
        // Shifting the two sides by 7.5 in opposite directions staggers them: north lamps at
        // -52.5, -22.5 and so on, south lamps at -67.5, -37.5 and so on. It also keeps them off
        // the cross street, whose edges are at 6, and the outermost stay inside the map edge at
        // 70.
        for (var x = -60f; x <= 60f; x += 30f)
        {
            p.StreetLamp("Lamp", new Vector3(x + 7.5f, 0f, -6.5f), 180f);
            p.StreetLamp("Lamp", new Vector3(x - 7.5f, 0f, 6.5f), 0f);
        }
        // The church's east wall, beside level 3's start, faces away from the sun: a lamp by it lights it.
        p.StreetLamp("Lamp", new Vector3(-2.2f, 0f, -39f), 270f);
        p.StreetLamp("Lamp", new Vector3(-30f, 0f, -30f), 180f);
        p.StreetLamp("Lamp", new Vector3(-30f, 0f, 30f), 0f);
    }
}

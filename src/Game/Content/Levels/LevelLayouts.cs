using System.Numerics;
using static DeadCount.Game.Content.Levels.Spawn;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// The twenty levels' start points and zombie groups. Each group holds as many zombies as the larger of the level's
/// initial kill target and its kill threshold, so the kill counter shows what must be killed; later levels bring
/// more, tougher and faster zombies over more of the map. Level 7's zombies hide and
/// only notice the player close by; level 8's are the powerful ones.
/// </summary>
public static class LevelLayouts
{
    private const int Town = 1, Farm = 2, Yard = 3;
    private const float Far = 80f;

    private static readonly LevelLayout[] Layouts =
    [
        // Town: a straight street to learn on.
        new(1, Town, new(-62f, 0f), 270f, 1f, Far, [Walker(0f, -1f), Walker(6f, 2.5f)]),
        new(2, Town, new(62f, 0f), 90f, 1f, Far, [Walker(-20f, 0f), Walker(-26f, -3f), Walker(0f, -34f), Walker(1f, 34f)]),
        new(3, Town, new(0f, -45f), 180f, 1f, 22f, [Walker(-50f, 0f), Walker(50f, 0.5f), Walker(-28f, 34f), Walker(44f, 36f), Walker(15f, 40f)]),
        // Farm: up the road, past the yard to the barn; the exit lies beyond the silo.
        new(4, Farm, new(-4f, 50f), 0f, 1f, 60f,
            [Walker(-6f, 20f), Walker(2f, 6f), Walker(12f, -8f), Walker(-2f, -12f), Walker(16f, -18f), Walker(30f, -26f)],
            Exit: new(34f, -46f)),
        new(5, Town, new(-30f, 26f), 0f, 1f, 50f,
            [Walker(-40f, 0f), Walker(-20f, 2f), Runner(0f, -20f), Walker(20f, -1f), Runner(40f, 1f), Walker(0f, -40f)]),
        new(6, Town, new(30f, -35f), 180f, 1.05f, 50f,
            [Walker(10f, 0f), Walker(20f, 2f), Walker(-10f, -3f), Walker(-30f, 0f), Walker(50f, -1f), Runner(0f, 30f), Walker(40f, 40f)]),
        // Town, hidden: in alleys, behind the church, by the kiosk; each waits until the player comes close.
        new(7, Town, new(0f, 0f), 0f, 1.05f, 10f,
            [Walker(-24.5f, -20f), Walker(37.5f, -18f), Walker(-12f, -49f), Walker(65f, 45f), Walker(-52f, 46f), Walker(21.5f, 18f), Walker(-38.5f, 18f),
             Walker(55.5f, -20f)]),
        // Yard: the powerful ones.
        new(8, Yard, new(-70f, 0f), 270f, 1.3f, Far,
            [Brute(-30f, 0f), Walker(-20f, -3f), Walker(-20f, 3f), Brute(0f, 1f), Walker(6f, -3f), Walker(25f, 19.5f), Brute(39f, 30.5f),
             Walker(53f, 19.5f), Walker(30f, -3f), Brute(50f, 0f)]),
        new(9, Town, new(-55f, -30f), 270f, 1.1f, 60f,
            [Walker(-10f, 0f), Runner(10f, 2f), Walker(30f, -30f), Walker(45f, -45f), Runner(20f, 40f), Walker(50f, 36f), Walker(62f, 0f),
             Walker(0f, 44f), Runner(64f, 30f)]),
        new(10, Farm, new(4f, 8f), 0f, 1.1f, 14f,
            [Walker(14f, -40f), Walker(36f, -28f), Walker(45f, 20f), Walker(58f, 36f), Walker(-30f, 44f), Walker(-52f, -25f), Walker(-30f, -47f),
             Walker(-58f, 10f), Walker(10f, 45f), Walker(55f, -30f)]),
        new(11, Town, new(0f, 45f), 0f, 1.1f, 40f,
            [Walker(0f, 10f), Walker(-20f, 0f), Walker(20f, -1f), Runner(-40f, 2f), Walker(40f, 0f), Walker(0f, -30f), Walker(-32f, -30f),
             Runner(30f, -35f), Walker(-55f, 0f), Walker(55f, -2f)]),
        new(12, Farm, new(-50f, 10f), 270f, 1.15f, 60f,
            [Walker(-20f, 5f), Walker(-8f, 20f), Walker(0f, -5f), Runner(10f, -15f), Walker(25f, 16f), Walker(40f, 10f), Walker(-30f, -30f),
             Walker(50f, 30f), Runner(-5f, 40f), Walker(35f, -28f), Walker(55f, -35f)]),
        new(13, Farm, new(40f, 20f), 90f, 1.15f, 50f,
            [Walker(-10f, 20f), Walker(-20f, 5f), Walker(0f, -10f), Walker(12f, -18f), Runner(-5f, 40f), Walker(30f, -30f), Walker(50f, -35f),
             Walker(-40f, -15f), Runner(-25f, 45f), Walker(58f, 46f), Walker(35f, 46f), Walker(-50f, 10f), Walker(-30f, -48f)]),
        new(14, Town, new(-62f, 0f), 270f, 1.2f, Far,
            [Walker(-30f, -1f), Walker(-20f, 3f), Runner(-10f, 0f), Walker(0f, -20f), Walker(0f, 20f), Walker(10f, -2f), Runner(20f, 1f),
             Walker(35f, -3f), Walker(40f, 3f), Walker(50f, 0f), Runner(60f, -1f), Walker(-30f, -32f), Walker(-40f, 36f), Walker(20f, 40f)]),
        new(15, Yard, new(70f, 60f), 0f, 1.2f, 65f,
            [Walker(53f, 41.5f), Walker(39f, 19.5f), Walker(25f, 41.5f), Walker(60f, -2f), Walker(30f, 2f), Walker(0f, -3f), Walker(-30f, 4f),
             Walker(-60f, 0f), Runner(-45f, 50f), Walker(-20f, 55f), Walker(0f, 40f), Walker(-40f, -50f), Walker(0f, -45f), Brute(40f, -30f),
             Walker(65f, -40f)]),
        new(16, Farm, new(-4f, 48f), 0f, 1.25f, 60f,
            [Runner(-6f, 22f), Walker(0f, 8f), Walker(-15f, 15f), Runner(8f, -5f), Walker(-30f, 5f), Walker(15f, 30f), Walker(28f, 15f),
             Runner(-45f, 0f), Walker(35f, 30f), Walker(-10f, -15f), Walker(20f, -15f), Brute(0f, -30f), Walker(-50f, 15f)]),
        new(17, Yard, new(0f, 0f), 90f, 1.35f, 60f,
            [Walker(-20f, 2f), Walker(-30f, -3f), Runner(-45f, 0f), Walker(20f, -2f), Walker(30f, 3f), Runner(45f, -1f), Walker(25f, 19.5f),
             Walker(39f, 30.5f), Walker(-10f, 45f), Walker(-40f, 45f), Walker(0f, -45f), Walker(-30f, -45f), Brute(60f, 1f), Brute(-60f, -1f),
             Runner(53f, 41.5f)]),
        new(18, Yard, new(-45f, 50f), 0f, 1.25f, Far,
            [Walker(-40f, 54f), Walker(-20f, 52f), Runner(-10f, 45f), Walker(-70f, 10f), Walker(-60f, 0f), Walker(-40f, -3f), Runner(-20f, 2f),
             Walker(0f, -2f), Brute(10f, 4f), Walker(25f, 19.5f), Walker(25f, 41.5f), Walker(10f, 52f), Runner(25f, 30.5f), Walker(30f, -3f),
             Walker(20f, 4f), Brute(0f, 40f)]),
        new(19, Farm, new(5f, -10f), 0f, 1.35f, 55f,
            [Walker(-10f, 5f), Walker(10f, 10f), Runner(-20f, 15f), Walker(17f, 2f), Walker(-5f, 25f), Runner(15f, 30f), Walker(-30f, 0f),
             Walker(30f, 15f), Brute(0f, 40f), Walker(-40f, 15f), Walker(45f, 25f), Runner(-15f, 45f), Walker(40f, -40f), Walker(-30f, -30f),
             Walker(55f, -30f), Walker(-55f, -30f), Brute(-45f, -10f), Walker(55f, 44f)]),
        // The last stand: the crossing, and the dead coming down all four streets.
        new(20, Town, new(0f, 0f), 0f, 1.55f, 48f,
            [Walker(-20f, 0f), Walker(-30f, -3f), Runner(-42f, 1f), Walker(-55f, -1f), Walker(20f, 1f), Walker(32f, 3.5f), Runner(42f, -1f),
             Walker(55f, 2f), Walker(0f, -25f), Walker(-2f, -35f), Runner(0f, -45f), Walker(1f, 20f), Walker(-1f, 32f), Runner(0f, 45f),
             Brute(-60f, 0f), Brute(60f, 0f), Walker(-30f, -32f), Walker(42f, 33f)]),
    ];

    public static IReadOnlyList<LevelLayout> All => Layouts;

    public static LevelLayout For(int level) => Layouts[level - 1];

    /// <summary>The world position of a point of an environment.</summary>
    public static Vector3 World(int environment, Vector2 local) => Origin(environment) + new Vector3(local.X, 0f, local.Y);

    public static Vector3 Origin(int environment) => environment switch
    {
        Farm => Environments.ForestFarm.Origin,
        Yard => Environments.IndustrialYard.Origin,
        _ => Environments.TownStreet.Origin,
    };
}

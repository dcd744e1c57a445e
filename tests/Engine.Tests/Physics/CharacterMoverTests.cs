/*
 * Tests the capsule-shaped character mover against walls, ledges and floors, with expected
 * positions worked out from the geometry. World boots a scene with a floor and the test's shapes
 * and hands back only its physics world. Walk then repeats the loop of a player controller,
 * feeding each frame's position and grounded state into the next, while some tests make a single
 * Move to isolate one effect.
 */
using System.Numerics;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Physics;

public class CharacterMoverTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The expected positions use these numbers: a wall stops the centre 0.4 short of its face, and
    /// ledges up to 0.35 can be climbed.
    /// </summary>
    private static readonly CharacterShape Shape = new(radius: 0.4f, height: 1.8f, stepHeight: 0.35f);

    private static PhysicsWorld World(Action<Scene> build) => PhysicsScene.Boot(scene => { PhysicsScene.Floor(scene); build(scene); }).Runtime.Physics;

    /// <summary>Walks at a velocity with gravity for a number of frames, as a player controller would.</summary>
    private static MoveResult Walk(PhysicsWorld world, Vector3 start, Vector3 velocity, int frames)
    {
        var result = new MoveResult { Position = start };
        var fall = 0f;
        for (var i = 0; i < frames; i++)
        {
            // Uses the grounded state of the previous move, so it must come first. The result then
            // replaces the Y of the given velocity, which is ignored. The first frame counts as
            // airborne.
            fall = CharacterMover.Fall(fall, result.Grounded, Frame);
            result = CharacterMover.Move(world, Shape, result.Position, (velocity with { Y = fall }) * Frame, Layers.All);
        }
        return result;
    }

    [Fact]
    public void Stops_at_a_wall_it_walks_straight_into()
    {
        var world = World(s => PhysicsScene.Box(s, "Wall", new Vector3(0, 1.5f, -3f), new Vector3(10f, 3f, 0.2f)));
        var end = Walk(world, Vector3.Zero, new Vector3(0, 0, -5f), 120);
        Assert.True(end.HitWall);
        Assert.True(end.Grounded);
        // The wall's near face is at z = -2.9 and the radius keeps the centre 0.4 away, at -2.5.
        // Unhindered, 120 frames at 5 m/s would cover 10 m.
        Assert.Equal(-3f + 0.1f + 0.4f, end.Position.Z, 2);
        Assert.Equal(0f, end.Position.X, 3);
        Assert.Equal(0f, end.Position.Y, 2);
    }

    [Fact]
    public void Slides_along_a_wall_met_at_an_angle()
    {
        var world = World(s => PhysicsScene.Box(s, "Wall", new Vector3(0, 1.5f, -3f), new Vector3(30f, 3f, 0.2f)));
        // 30 degrees off the wall's normal: the along-wall part of the walk goes on.
        var end = Walk(world, Vector3.Zero, new Vector3(-2.5f, 0, -4.33f), 120);
        Assert.Equal(-2.5f, end.Position.Z, 2);
        // Two seconds at 2.5 m/s make 5 m sideways; the range allows up to a metre lost to the
        // contact.
        Assert.InRange(end.Position.X, -5.1f, -4.0f);
    }

    [Fact]
    public void Slides_along_a_rotated_wall_instead_of_its_bounding_box()
    {
        var world = World(s => PhysicsScene.Box(s, "Wall", new Vector3(0, 1.5f, -3f), new Vector3(30f, 3f, 0.2f), yawDegrees: 30f));
        var end = Walk(world, Vector3.Zero, new Vector3(0, 0, -5f), 120);
        // The wall's face plane: points p with dot(p - centre, n) = 0.1, n = its rotated +Z axis.
        var n = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(30f * MathF.PI / 180f, 0, 0));
        // Distance of the centre from the wall's turned face, which must equal the radius.
        // Stopping at the bounding box would leave a larger gap and no sideways slide.
        var gap = Vector3.Dot(end.Position - new Vector3(0, 0, -3f), n) - 0.1f;
        Assert.Equal(0.4f, gap, 2);
        Assert.True(end.Position.X > 1f, $"it should have slid sideways, ended at {end.Position}");
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, false)]
    public void Steps_up_a_low_ledge_but_not_a_high_one(float ledge, bool climbs)
    {
        var world = World(s => PhysicsScene.Box(s, "Ledge", new Vector3(0, ledge / 2f, -5f), new Vector3(10f, ledge, 6f)));
        // Six metres of walking. The ledge starts at z = -2, so a climber ends near -6 on top of
        // it, and a blocked one at -1.6.
        var end = Walk(world, Vector3.Zero, new Vector3(0, 0, -4f), 90);
        Assert.True(end.Grounded);
        if (climbs)
        {
            Assert.Equal(ledge, end.Position.Y, 2);
            Assert.True(end.Position.Z < -3f, $"it should be on the ledge, ended at {end.Position}");
        }
        else
        {
            Assert.Equal(0f, end.Position.Y, 2);
            Assert.Equal(-2f + 0.4f, end.Position.Z, 2);
        }
    }

    [Fact]
    public void Falls_and_lands_on_the_ground()
    {
        var world = World(_ => { });
        var start = new MoveResult { Position = new Vector3(0, 3f, 0) };
        // A move of zero 3 m up must not report ground.
        Assert.False(CharacterMover.Move(world, Shape, start.Position, Vector3.Zero, Layers.All).Grounded);
        var end = Walk(world, start.Position, Vector3.Zero, 90);
        Assert.True(end.Grounded);
        Assert.Equal(0f, end.Position.Y, 2);
    }

    [Theory]
    [InlineData(0.05f, 1.2f)]
    [InlineData(0.01f, 3f)]
    public void Never_passes_through_a_thin_wall_even_in_one_large_move(float thickness, float move)
    {
        // Both moves put the centre beyond the sheet at z = -1. With 3 m the capsule would end
        // wholly clear of it, so testing only the end position for overlap would miss the wall.
        var world = World(s => PhysicsScene.Box(s, "Sheet", new Vector3(0, 1.5f, -1f), new Vector3(10f, 3f, thickness)));
        var end = CharacterMover.Move(world, Shape, Vector3.Zero, new Vector3(0, 0, -move), Layers.All);
        Assert.True(end.HitWall);
        Assert.True(end.Position.Z > -1f, $"went through to {end.Position}");
    }

    [Fact]
    public void Only_layers_on_the_mask_block_and_a_jump_leaves_the_ground()
    {
        var world = World(s => PhysicsScene.Box(s, "Ghost", new Vector3(0, 1.5f, -2f), new Vector3(10f, 3f, 0.2f), layer: Layers.NPC));
        var through = CharacterMover.Move(world, Shape, Vector3.Zero, new Vector3(0, 0, -4f), Layers.Except(Layers.All, Layers.NPC));
        Assert.Equal(-4f, through.Position.Z, 3);
        // The rise of 0.1 is smaller than the step height, and must still not be pulled back to
        // the floor.
        var jump = CharacterMover.Move(world, Shape, Vector3.Zero, new Vector3(0, 0.1f, 0), Layers.All);
        Assert.False(jump.Grounded);
    }
}

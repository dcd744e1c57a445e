/*
 * Feeds hand-built states and commands straight into PlayerMotor.Step, so movement is checked
 * without a player object or input devices. The constructor boots one scene with a floor, a wall
 * and a low roof, and the tests pass its physics world to each step. Run chains steps by handing
 * every returned state to the next one, while At gives a standing start. xUnit creates a new
 * instance for each test case, so a case may change the settings field without touching the
 * others.
 */
using System.Numerics;
using DeadCount.Engine.Physics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

/// <summary>The movement step on its own, against a real physics world with a floor and a few boxes.</summary>
public class PlayerMotorTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly ShooterWorld _world;
    private readonly MovementSettings _settings = new();

    public PlayerMotorTests()
    {
        _world = ShooterWorld.Boot(scene =>
        {
            ShooterWorld.Floor(scene);
            // Ten units to either side of x = 0, with its near face at z = -9.5; the wall and lean
            // tests rely on these numbers.
            ShooterWorld.Wall(scene, new Vector3(0f, 1f, -10f), new Vector3(20f, 2f, 1f));
            // A low roof over (20, 0, 0): room to crouch, not to stand.
            ShooterWorld.Wall(scene, new Vector3(20f, 1.6f, 0f), new Vector3(4f, 0.4f, 4f));
        });
    }

    private PhysicsWorld Physics => _world.Harness.Runtime.Physics;

    private PlayerMotorState Run(PlayerMotorState s, MoveCommand cmd, float seconds)
    {
        // The small margin stops float rounding in t from adding an extra step: half a second
        // should be 30 steps, not 31.
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) s = PlayerMotor.Step(s, cmd, _settings, Physics, Dt);
        return s;
    }

    private static PlayerMotorState At(Vector3 feet) => new() { Position = feet, Grounded = true, EyeHeight = 1.65f };

    /// <summary>
    /// In the last row sprint and crouch are held together and the sprint pace of 6.5 wins over the
    /// crouch pace of 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 4f)]
    [InlineData(true, false, false, 6.5f)]
    [InlineData(false, true, false, 2f)]
    [InlineData(false, false, true, 0.9f)]
    [InlineData(true, true, false, 6.5f)]
    public void Each_stance_has_its_pace_and_sprinting_stands_the_player_up(bool sprint, bool crouch, bool prone, float speed)
    {
        var s = Run(At(Vector3.Zero), new MoveCommand(0f, 1f, 0f, 0f, false, sprint, crouch, prone, false, false), 1f);
        Assert.Equal(speed, s.HorizontalSpeed, 2);
        Assert.True(s.Velocity.Z < 0f, "forward is -Z");
        Assert.True(s.Grounded);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again_and_there_is_no_jumping_in_the_air()
    {
        var jump = new MoveCommand(0f, 0f, 0f, 0f, true, false, false, false, false, false);
        var s = PlayerMotor.Step(At(new Vector3(5f, 0f, 0f)), jump, _settings, Physics, Dt);
        Assert.False(s.Grounded);
        // By now the jump is near its top, about a unit up, so the next command surely reaches the
        // motor in mid-air.
        s = Run(s, default, 0.45f);
        Assert.InRange(s.Position.Y, 1f, 1.3f);
        var again = PlayerMotor.Step(s, jump, _settings, Physics, Dt);
        // A second jump would push the upward speed higher; with the command ignored, gravity
        // alone makes it smaller.
        Assert.True(again.Velocity.Y < s.Velocity.Y);
        s = Run(again, default, 1f);
        Assert.True(s.Grounded);
        Assert.Equal(0f, s.Position.Y, 2);
    }

    [Fact]
    public void A_wall_stops_the_player_and_walking_at_an_angle_slides_along_it()
    {
        // Three seconds at 4 m/s would cover 12 units, but the wall face is only 4.5 away, so the
        // wall is what holds Z in the range below.
        var s = Run(At(new Vector3(0f, 0f, -5f)), new MoveCommand(0f, 1f, 0f, 0f, false, false, false, false, false, false), 3f);
        Assert.InRange(s.Position.Z, -9.5f + 0.02f - _settings.Radius - 0.05f, -9.5f + 0.5f);
        Assert.Equal(0f, s.Position.X, 2);
        // At 4 m/s for two seconds X can grow by 8 at most, short of the wall's end at x = 10, so
        // the player cannot simply walk round it.
        var slide = Run(At(new Vector3(0f, 0f, -8f)), new MoveCommand(1f, 1f, 0f, 0f, false, false, false, false, false, false), 2f);
        Assert.True(slide.Position.X > 4f);
        Assert.True(slide.Position.Z > -9.5f);
    }

    [Fact]
    public void Under_a_low_roof_the_player_can_crouch_but_not_stand_up_until_clear()
    {
        var crouch = new MoveCommand(0f, 0f, 0f, 0f, false, false, true, false, false, false);
        var s = Run(At(new Vector3(20f, 0f, 0f)), crouch, 0.5f);
        Assert.Equal(Stance.Crouching, s.Stance);
        Assert.Equal(_settings.CrouchHeight - _settings.EyeDrop, s.EyeHeight, 2);
        // Crouch is let go here, yet the 1.4 clearance keeps the stance.
        s = Run(s, default, 0.5f);
        Assert.Equal(Stance.Crouching, s.Stance);
        // Two seconds at the crouch pace of 2 m/s reach about x = 24, past the roof edge at 22.
        s = Run(s, new MoveCommand(1f, 0f, 0f, 0f, false, false, false, false, false, false), 2f);
        Assert.Equal(Stance.Standing, s.Stance);
    }

    /// <summary>
    /// The rows imply 3 degrees per unit of look input: 2 gives 6, and 100 would give 300 but stops
    /// at the pitch limit of 85.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false, -6f, 0f)]
    [InlineData(0f, 2f, false, 0f, 6f)]
    [InlineData(0f, 2f, true, 0f, -6f)]
    [InlineData(0f, 100f, false, 0f, 85f)]
    public void Look_input_turns_by_the_sensitivity_with_optional_inverted_pitch_and_a_limit(float lookX, float lookY, bool invert, float yaw, float pitch)
    {
        _settings.InvertY = invert;
        var s = PlayerMotor.Step(At(new Vector3(5f, 0f, 0f)), new MoveCommand(0f, 0f, lookX, lookY, false, false, false, false, false, false), _settings, Physics, Dt);
        // A yaw kept as 354 is read as -6, so the check holds for either way of wrapping the
        // angle.
        Assert.Equal(yaw, s.Yaw > 180f ? s.Yaw - 360f : s.Yaw, 3);
        Assert.Equal(pitch, s.Pitch, 3);
    }

    [Fact]
    public void Leaning_eases_out_to_the_side_and_walking_makes_footsteps_at_the_step_length()
    {
        var leanRight = new MoveCommand(0f, 0f, 0f, 0f, false, false, false, false, false, true);
        var lean = Run(At(new Vector3(5f, 0f, 0f)), leanRight, 0.5f);
        Assert.Equal(1f, lean.Lean, 3);
        // Facing -X with the long wall 0.4 m to the right: the head only goes part of the way.
        var cramped = Run(At(new Vector3(5f, 0f, -9.1f)) with { Yaw = 90f }, leanRight, 0.5f);
        Assert.InRange(cramped.Lean, 0.4f, 0.8f);
        var steps = 0;
        var s = At(new Vector3(-5f, 0f, 5f));
        var walk = new MoveCommand(0f, 1f, 0f, 0f, false, false, false, false, false, false);
        // Gets the player up to walking pace before the counting starts.
        s = Run(s, walk, 0.5f);
        for (var i = 0; i < 120; i++)
        {
            s = PlayerMotor.Step(s, walk, _settings, Physics, Dt);
            // The flag belongs to the state of a single step, so it has to be read after each one;
            // Run would show only the last.
            if (s.Footstep) steps++;
        }
        // Two seconds at 4 m/s with 1.7 m between steps.
        Assert.InRange(steps, 4, 5);
    }

    public void Dispose() => _world.Dispose();
}

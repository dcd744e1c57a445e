/*
 * Checks how far and about which axis GunRotate turns an object in a scene holding just that gun.
 * Each test sets a known starting rotation, steps a number of frames and compares the result with
 * a rotation worked out separately. Frames are the measure, not seconds, so a time scale of 0 must
 * still give half a turn after 180 frames.
 */
using System.Numerics;
using DeadCount.Game.Armory;
using DeadCount.Game.Tests.Controls;

namespace DeadCount.Game.Tests.Armory;

public class LoadoutInPlayGunRotateTests
{
    [Theory]
    [InlineData(90, 0.25f, 1f)]
    [InlineData(360, 1f, 1f)]
    [InlineData(180, 0.5f, 0f)]
    public void A_displayed_gun_turns_one_degree_per_frame_whatever_the_frame_time_or_time_scale(int frames, float turns, float timeScale)
    {
        using var harness = SceneRig.Boot(scene => scene.CreateObject("Gun").AddComponent<GunRotate>());
        var gun = harness.Find("Gun").Transform;
        gun.LocalRotation = Quaternion.Identity;
        harness.Runtime.Time.TimeScale = timeScale;
        harness.Step(frames);
        // The dot product is the cosine of half the angle between the rotations, so 0.99999 allows
        // about half a degree; one frame too many would fail.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turns * 2f * MathF.PI);
        // q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, gun.LocalRotation)) > 0.99999f, $"rotation {gun.LocalRotation} after {frames} frames");
    }

    [Fact]
    public void A_tilted_gun_turns_about_its_own_vertical_axis_not_the_world_s()
    {
        using var harness = SceneRig.Boot(scene => scene.CreateObject("Gun").AddComponent<GunRotate>());
        var gun = harness.Find("Gun").Transform;
        // The tilt sends the gun's up to world +Z, and a quarter turn about that brings its nose
        // to world +X. Turning about world Y would have moved up to +X.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        gun.LocalRotation = tilt;
        harness.Step(90);
        var up = Vector3.Transform(Vector3.UnitY, gun.LocalRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, gun.LocalRotation);
        // The own up axis stays where the tilt put it; the gun's nose swings about it.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, tilt), up) < 1e-4f, $"up {up}");
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitX, tilt), forward) < 1e-4f, $"forward {forward}");
    }
}

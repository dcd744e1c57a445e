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
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turns * 2f * MathF.PI);
        // q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, gun.LocalRotation)) > 0.99999f, $"rotation {gun.LocalRotation} after {frames} frames");
    }
}

using System.Numerics;

namespace DeadCount.Kits.Shooter;

// Stand-in until the character mover lands.
public partial class FPSPlayer
{
    public DeadCount.Engine.Audio.AudioClip? footstepSound;

    public Vector3 Velocity { get; private set; }

    public Vector2 ViewBob { get; private set; }

    public float SpreadFactor => 1f;

    public void AddRecoil(float pitch, float yaw) { }

    private void CreateBody() { }

    private void StepBody() { }

    private void PlaceCamera() { }

    private void StopMovement() => Velocity = Vector3.Zero;
}

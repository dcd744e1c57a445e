using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Demo;

/// <summary>Turns its object about the vertical axis and bobs it, so the demo shows moving lit geometry.</summary>
public sealed class DemoSpinner : Behaviour, IFrameUpdate
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 45f;

    public float Bob { get; set; }

    protected override void OnStart() => _home = Transform.LocalPosition;

    public void OnUpdate()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        if (Bob > 0f) Transform.LocalPosition = _home + new Vector3(0f, Bob * MathF.Sin(Time.Seconds * 2f), 0f);
    }
}

using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Desktop.Bench;

/// <summary>Walks its object round a circle and swings its limbs, so the benchmark's characters really move every frame.</summary>
public sealed class BenchWalker : Behaviour, IFrameUpdate
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 5f;

    public float Phase { get; set; }

    public Transform[] Limbs { get; set; } = [];

    public void OnUpdate()
    {
        var angle = Phase + Time.Seconds * 0.4f;
        var (s, c) = MathF.SinCos(angle);
        Transform.Position = Centre + new Vector3(c * Radius, 0f, s * Radius);
        Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        var swing = MathF.Sin(Time.Seconds * 6f + Phase) * 30f;
        for (var i = 0; i < Limbs.Length; i++) Limbs[i].LocalEulerAngles = new Vector3((i & 1) == 0 ? swing : -swing, 0f, 0f);
    }
}

using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Shooter;

/// <summary>A short-lived bit of an effect (a drop of blood, a spark, a puff, a bullet hole): drifts, falls, grows or shrinks, then goes back to its pool.</summary>
public sealed class Particle : Behaviour, IFrameUpdate
{
    private ImpactEffects? _pool;
    private Vector3 _velocity;
    private Vector3 _startScale;
    private float _gravity;
    private float _growth;
    private float _life;
    private float _age;

    internal MeshRenderer? Renderer { get; private set; }

    protected override void OnCreated() => Renderer = GetComponent<MeshRenderer>();

    internal void Launch(ImpactEffects? pool, Vector3 velocity, float gravity, float life, float growth)
    {
        _pool = pool;
        _velocity = velocity;
        _gravity = gravity;
        _life = life;
        _growth = growth;
        _age = 0f;
        _startScale = Transform.LocalScale;
    }

    public void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _age += dt;
        if (_age >= _life)
        {
            if (_pool is not null) _pool.Return(this);
            else GameObject.Destroy();
            return;
        }
        _velocity.Y -= _gravity * dt;
        if (_velocity != Vector3.Zero) Transform.Position += _velocity * dt;
        if (_growth != 0f) Transform.LocalScale = _startScale * MathF.Max(0.05f, 1f + _growth * _age / _life);
    }
}

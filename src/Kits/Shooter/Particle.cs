using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// A short-lived bit of an effect (a drop of blood, a spark, a puff, a bullet hole, a glow, a flash of light):
/// drifts, falls, grows or shrinks, a glow or light fading as it goes, then goes back to its pool.
/// </summary>
public sealed class Particle : Behaviour, IFrameUpdate
{
    private Light? _light;
    private Color _glow;
    private float _startIntensity;
    private ImpactEffects? _pool;
    private Vector3 _velocity;
    private Vector3 _startScale;
    private float _gravity;
    private float _growth;
    private float _life;
    private float _age;

    internal MeshRenderer? Renderer { get; private set; }

    internal SpriteRenderer? Sprite { get; private set; }

    protected override void OnCreated()
    {
        Renderer = GetComponent<MeshRenderer>();
        Sprite = GetComponent<SpriteRenderer>();
        _light = GetComponent<Light>();
        if (_light is not null) _startIntensity = _light.Intensity;
    }

    /// <summary>The colour a glow starts at; it fades to nothing over the particle's life.</summary>
    internal void Glow(Color colour)
    {
        _glow = colour;
        if (Sprite is not null) Sprite.Material.Color = colour;
    }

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
        var left = 1f - _age / _life;
        if (Sprite is not null) Sprite.Material.Color = _glow.WithAlpha(_glow.A * left * left);
        if (_light is not null) _light.Intensity = _startIntensity * left;
    }
}

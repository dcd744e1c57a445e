using DeadCount.Engine.Rendering;

namespace DeadCount.Kits.Shooter;

/// <summary>What sets one kind of zombie apart: toughness, pace, bite and build.</summary>
public sealed record ZombieStats(
    float HitPoints,
    float Speed,
    float AttackDamage,
    float AttackRange,
    float AttackWindup,
    float AttackCooldown,
    float Scale,
    float Stride,
    Color Skin,
    Color Shirt,
    Color Trousers)
{
    public static readonly ZombieStats Walker = new(100f, 1.3f, 10f, 1.5f, 0.6f, 1.2f, 1f, 0.55f,
        new Color(0.50f, 0.60f, 0.45f), new Color(0.35f, 0.30f, 0.25f), new Color(0.20f, 0.22f, 0.30f));

    public static readonly ZombieStats Runner = new(70f, 3.4f, 8f, 1.4f, 0.4f, 0.9f, 0.95f, 0.8f,
        new Color(0.62f, 0.62f, 0.52f), new Color(0.55f, 0.12f, 0.10f), new Color(0.25f, 0.25f, 0.25f));

    public static readonly ZombieStats Brute = new(320f, 1.0f, 25f, 1.9f, 0.9f, 1.6f, 1.35f, 0.5f,
        new Color(0.40f, 0.48f, 0.38f), new Color(0.18f, 0.20f, 0.16f), new Color(0.15f, 0.12f, 0.10f));

    public static ZombieStats For(ZombieKind kind) => kind switch
    {
        ZombieKind.Runner => Runner,
        ZombieKind.Brute => Brute,
        _ => Walker,
    };

    /// <summary>These stats made tougher for later levels: more hit points and bite, a little more pace.</summary>
    public ZombieStats Toughened(float factor) => this with
    {
        HitPoints = HitPoints * factor,
        AttackDamage = AttackDamage * factor,
        Speed = Speed * MathF.Min(1.5f, MathF.Sqrt(factor)),
    };
}

namespace DeadCount.Engine.Physics;

/// <summary>
/// The physics layers the game uses (an object's <c>GameObject.Layer</c>, 0..31) and helpers for the int bit
/// masks that queries take. Body parts and ragdoll pieces share one layer.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int NPC = 9;
    public const int BodyPart = 10;
    public const int Ragdoll = BodyPart;
    public const int Environment = 11;
    public const int Pickup = 12;
    public const int Trigger = 13;

    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>What a plain ray cast should hit: everything but the IgnoreRaycast layer.</summary>
    public const int DefaultRaycast = All & ~(1 << IgnoreRaycast);

    /// <summary>What the navigation grid treats as obstacles by default: level geometry.</summary>
    public const int NavigationObstacles = (1 << Default) | (1 << Environment);

    public static int Mask(int layer) =>
        (uint)layer < 32 ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= Mask(layer);
        return mask;
    }

    public static int Except(int mask, int layer) => mask & ~Mask(layer);

    /// <summary>Whether the mask holds the layer; a layer outside 0..31 is in no mask.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;

    public static string NameOf(int layer) => layer switch
    {
        Default => nameof(Default),
        TransparentFX => nameof(TransparentFX),
        IgnoreRaycast => nameof(IgnoreRaycast),
        Water => nameof(Water),
        UI => nameof(UI),
        Player => nameof(Player),
        NPC => nameof(NPC),
        BodyPart => nameof(BodyPart),
        Environment => nameof(Environment),
        Pickup => nameof(Pickup),
        Trigger => nameof(Trigger),
        _ => "Layer" + layer,
    };
}

namespace DeadCount.Engine.Interface;

/// <summary>Shapes the host draws procedurally for images; no image files are shipped.</summary>
public enum ImageShape
{
    Rectangle, Rounded, Circle, Ring, Crosshair, Skull, Lock, Coin, Grenade, Heart, Pause, Star, Arrow,
    /// <summary>A ring segment centred on the image's rotation (0 up, clockwise): where a hit came from.</summary>
    HitArc,
    /// <summary>Colour along the four edges fading inwards: low health.</summary>
    EdgeGlow,
}

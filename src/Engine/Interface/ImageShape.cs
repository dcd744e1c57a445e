namespace DeadCount.Engine.Interface;

/// <summary>Shapes the host draws procedurally for images; no image files are shipped.</summary>
public enum ImageShape { Rectangle, Rounded, Circle, Ring, Crosshair, Skull, Lock, Coin, Grenade, Heart, Pause, Star, Arrow }

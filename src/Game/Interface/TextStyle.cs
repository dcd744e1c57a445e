using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Interface;

/// <summary>How a button's label is written: size and colour.</summary>
public readonly record struct TextStyle(float Size, Color Colour);

using EngineTexture = DeadCount.Engine.Rendering.Texture;

namespace DeadCount.Desktop.Rendering;

/// <summary>What static geometry is merged by: its texture (tiling aside), whether it glows, and its ground cell.</summary>
public readonly record struct StaticLook(EngineTexture? Texture, bool Unlit, int CellX, int CellZ);

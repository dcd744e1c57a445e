using EngineTexture = DeadCount.Engine.Rendering.Texture;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// What static geometry is merged by: its texture (tiling aside), whether it glows, its ground cell, and for
/// flat pieces (floors, roads, markings) the height of their top in millimetres, so each layer is drawn apart.
/// </summary>
public readonly record struct StaticLook(EngineTexture? Texture, bool Unlit, int CellX, int CellZ, int? FlatTop = null);

using System.Numerics;
using EngineTexture = DeadCount.Engine.Rendering.Texture;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// One merged mesh of static geometry with its look, a bounding sphere for culling and, for a flat layer, the
/// height of its top; cut finer or coarser for each of <see cref="StaticBatches"/>' distances (nearest first).
/// </summary>
public readonly record struct StaticBatch(RMesh[] Meshes, EngineTexture? Texture, bool Unlit, Vector3 Center, float Radius, float? FlatTop = null);

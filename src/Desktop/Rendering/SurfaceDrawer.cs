/*
 * Turns draw entries and static batches into raylib draw calls. BeginFrame hands the frame's
 * lighting to all four shaders and keeps it, so it has to come before that frame's draws. Every
 * draw then writes its shader, colour and texture into one shared material, sets the surface and
 * light uniforms, and submits the mesh. DrawGrouped splits a sorted list into runs and sends each
 * through Draw or DrawInstanced. Because the material is shared, nothing set for one draw may be
 * relied on in the next.
 */
using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using Material = DeadCount.Engine.Rendering.Material;
using RMaterial = Raylib_cs.Material;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Issues the draw calls: one mesh, a merged static batch, or a run of same-looking meshes as one instanced
/// draw. Owns the GPU meshes, textures and the lit shaders (plain and instanced).
/// </summary>
public sealed unsafe class SurfaceDrawer : IDisposable
{
    // Plain and instanced, each with and without a texture.
    private readonly LightingShader _plain = new(instanced: false, textured: true);
    private readonly LightingShader _plainUntextured = new(instanced: false, textured: false);
    private readonly LightingShader _instanced = new(instanced: true, textured: true);
    private readonly LightingShader _instancedUntextured = new(instanced: true, textured: false);
    private readonly GpuMeshes _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly Texture2D _white;
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private RMaterial _material;
    private FrameLighting _lighting = new();

    public SurfaceDrawer()
    {
        _material = Raylib.LoadMaterialDefault();
        // Taken before any draw overwrites the map's texture; it later fills the slot for surfaces
        // without one.
        _white = _material.Maps[0].Texture;
    }

    public GpuMeshes Meshes => _meshes;

    public TextureCache Textures => _textures;

    /// <summary>
    /// Only added to here, like Triangles, so both keep growing until a caller sets them back.
    /// </summary>
    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    public void BeginFrame(FrameLighting lighting)
    {
        _lighting = lighting;
        _plain.SetFrame(lighting);
        _plainUntextured.SetFrame(lighting);
        _instanced.SetFrame(lighting);
        _instancedUntextured.SetFrame(lighting);
    }

    public void Draw(in DrawList.Entry e, uint lights)
    {
        Prepare(e.Material.Texture is null ? _plainUntextured : _plain, e.Material, e.Sprite, lights);
        var mesh = _meshes.Get(e.Mesh, e.Detail);
        // Engine matrices keep their translation in the fourth row, while raylib expects it in the
        // fourth column, hence the transpose.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(e.World));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    public void DrawBatch(in StaticBatch batch, int cut, uint lights)
    {
        var mesh = batch.Meshes[cut];
        var shader = batch.Texture is null ? _plainUntextured : _plain;
        _material.Shader = shader.Shader;
        _material.Maps[0].Color = Raylib_cs.Color.White;
        _material.Maps[0].Texture = batch.Texture is { } t ? _textures.Get(t) : _white;
        // Tiling and material colour are already baked into a batch's vertices, so the scale is 1
        // and the tint above white; positions are in world space too, so the matrix below is
        // identity.
        shader.SetSurface(1f, batch.Unlit);
        shader.SetLights(_lighting, lights);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>Draws a list just sorted by group: each run of two or more same-looking meshes goes in one instanced draw.</summary>
    public void DrawGrouped(DrawList list)
    {
        var start = 0;
        while (start < list.Count)
        {
            var id = list.GroupAt(start);
            // Groups 5, 5, 5, 8 give one instanced draw of three and then a single draw. Equal
            // groups must be adjacent, or they split into several runs.
            var end = start + 1;
            while (end < list.Count && list.GroupAt(end) == id) end++;
            if (end - start == 1 || list[start].Sprite)
                for (var i = start; i < end; i++) Draw(list[i], _lighting.MaskFor(list[i].World.Translation, list[i].Radius));
            else
                DrawInstanced(list, start, end);
            start = end;
        }
    }

    private void DrawInstanced(DrawList list, int start, int end)
    {
        var count = end - start;
        // Grown with room to spare (65 copies make 130 slots) and kept for later runs; old
        // contents need no copying, as the loop refills the first count slots.
        if (_transforms.Length < count) _transforms = new Matrix4x4[count * 2];
        var lights = 0u;
        for (var i = 0; i < count; i++)
        {
            ref readonly var e = ref list[start + i];
            _transforms[i] = Matrix4x4.Transpose(e.World);
            lights |= _lighting.MaskFor(e.World.Translation, e.Radius);
        }
        ref readonly var first = ref list[start];
        // One draw has one set of lights, so the copies' masks are joined, and the union may
        // exceed the shader's eight. The first entry's material, mesh and detail stand for the
        // whole run.
        Prepare(first.Material.Texture is null ? _instancedUntextured : _instanced, first.Material, first.Sprite, FrameLighting.Nearest(lights));
        var mesh = _meshes.Get(first.Mesh, first.Detail);
        fixed (Matrix4x4* transforms = _transforms)
            Raylib.DrawMeshInstanced(mesh, _material, transforms, count);
        DrawCalls++;
        Triangles += mesh.TriangleCount * count;
    }

    private void Prepare(LightingShader shader, Material m, bool sprite, uint lights)
    {
        _material.Shader = shader.Shader;
        // An emissive surface shows its emission colour but takes its alpha from the base colour.
        _material.Maps[0].Color = Colors.ToRaylib(m.Emissive ? m.Emission.WithAlpha(m.Color.A) : m.Color);
        _material.Maps[0].Texture = m.Texture is { } t ? _textures.Get(t) : _white;
        shader.SetSurface(m.Texture?.Tiling ?? 1f, m.Emissive || m.Additive || sprite);
        shader.SetLights(_lighting, lights);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _material.Shader = default;
        _plain.Dispose();
        _plainUntextured.Dispose();
        _instanced.Dispose();
        _instancedUntextured.Dispose();
    }
}

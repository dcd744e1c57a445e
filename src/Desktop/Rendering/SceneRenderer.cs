using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;
using RMaterial = Raylib_cs.Material;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Draws the active camera's view of the live scenes: sky, merged static geometry, moving meshes front to
/// back, then transparent meshes and sprites back to front. Nothing is allocated per frame once the scene's
/// meshes and textures exist.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly EngineMesh SpriteQuad = EngineMesh.Plane(1f, 1f);
    private static readonly Matrix4x4 SpriteFacing = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private readonly LightingShader _shader = new();
    private readonly GpuMeshes _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly StaticBatches _batches = new();
    private readonly SceneContents _contents = new();
    private readonly FrameLighting _lighting = new();
    private readonly LightPicker _lights = new();
    private readonly DrawList _opaque = new();
    private readonly DrawList _transparent = new();
    private readonly RenderSettings _defaults = new();
    private readonly Texture2D _white;
    private RMaterial _material;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = _material.Maps[0].Texture;
    }

    /// <summary>The benchmark's baseline: every renderer drawn on its own each frame, nothing merged, culled or sorted.</summary>
    public bool Naive { get; set; }

    public int DrawCalls { get; private set; }

    public bool ShaderValid => _shader.IsValid;

    public void Draw(GameRuntime runtime, int width, int height)
    {
        DrawCalls = 0;
        var scene = runtime.Scenes.ActiveScene;
        _contents.Collect(scene, runtime.Scenes.Persistent);
        var settings = scene?.RenderSettings ?? _defaults;
        if (_contents.Camera is not { } camera)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var view = new CameraView(camera, width / (float)Math.Max(1, height));
        if (settings.DrawSky) SkyPainter.Draw(view, settings, width, height);
        else Raylib.ClearBackground(Colors.ToRaylib(camera.ClearColor));
        _lights.Fill(_lighting, _contents.Lights, settings, view);
        view.Begin();
        _shader.SetFrame(_lighting);
        Queue(view);
        if (!Naive)
        {
            _batches.Update(_contents.Static, _contents.StaticSignature);
            DrawBatches(view);
            _opaque.SortNearFirst();
        }
        DrawList(_opaque);
        if (_transparent.Count > 0)
        {
            _transparent.SortFarFirst();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Raylib.BeginBlendMode(BlendMode.Alpha);
            DrawList(_transparent);
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
    }

    private void Queue(in CameraView view)
    {
        _opaque.Clear(view.Position);
        _transparent.Clear(view.Position);
        if (Naive)
            foreach (var r in _contents.Static) _opaque.Add(r.Mesh, r.SharedMaterial, r.Transform.LocalToWorld, sprite: false);
        foreach (var r in _contents.Moving)
        {
            var world = r.Transform.LocalToWorld;
            if (!Naive && !view.Frustum.SphereVisible(world.Translation, BoundingRadius(r.Mesh, world))) continue;
            var material = r.SharedMaterial;
            (material.Transparent ? _transparent : _opaque).Add(r.Mesh, material, world, sprite: false);
        }
        var facing = Matrix4x4.CreateFromQuaternion(_contents.Camera!.Transform.Rotation);
        foreach (var s in _contents.Sprites)
        {
            var world = Matrix4x4.CreateScale(s.Size.X, 1f, s.Size.Y) * SpriteFacing * facing * Matrix4x4.CreateTranslation(s.Transform.Position);
            (s.Material.Transparent ? _transparent : _opaque).Add(SpriteQuad, s.Material, world, sprite: true);
        }
    }

    private void DrawBatches(in CameraView view)
    {
        _material.Maps[0].Color = Raylib_cs.Color.White;
        foreach (var batch in _batches.Batches)
        {
            if (!view.Frustum.SphereVisible(batch.Center, batch.Radius)) continue;
            _material.Maps[0].Texture = batch.Texture is { } t ? _textures.Get(t) : _white;
            _shader.SetSurface(1f, batch.Unlit);
            Raylib.DrawMesh(batch.Mesh, _material, Matrix4x4.Identity);
            DrawCalls++;
        }
    }

    private void DrawList(DrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var e = ref list[i];
            var m = e.Material;
            _material.Maps[0].Color = Colors.ToRaylib(m.Emissive ? m.Emission.WithAlpha(m.Color.A) : m.Color);
            _material.Maps[0].Texture = m.Texture is { } t ? _textures.Get(t) : _white;
            _shader.SetSurface(m.Texture?.Tiling ?? 1f, m.Emissive || e.Sprite);
            Raylib.DrawMesh(_meshes.Get(e.Mesh), _material, Matrix4x4.Transpose(e.World));
            DrawCalls++;
        }
    }

    private static float BoundingRadius(EngineMesh mesh, in Matrix4x4 world)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return mesh.Size.Length() * 0.5f * scale;
    }

    public void Dispose()
    {
        _batches.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _material.Shader = default;
        _shader.Dispose();
    }
}

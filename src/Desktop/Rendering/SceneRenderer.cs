using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using Raylib_cs;
using Material = DeadCount.Engine.Rendering.Material;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Draws the active camera's view of the live scenes: merged static geometry near cells first, moving meshes
/// culled, simplified with distance and drawn instanced by look, the sky where nothing covers it, then
/// transparent meshes and sprites back to front. Nothing is allocated per frame once the scene's meshes and textures exist.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly EngineMesh SpriteQuad = EngineMesh.Plane(1f, 1f);
    private static readonly Matrix4x4 SpriteFacing = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    // Above any flat layer's top: their keys sort after every standing batch's.
    private const float FlatLayers = 10000f;

    private readonly SurfaceDrawer _surfaces = new();
    private readonly StaticBatches _batches = new();
    private readonly SceneContents _contents = new();
    private readonly FrameLighting _lighting = new();
    private readonly LightPicker _lights = new();
    private readonly LookGroups _looks = new();
    private readonly DrawList _opaque = new();
    private readonly DrawList _transparent = new();
    private readonly DrawList _additive = new();
    private readonly RenderSettings _defaults = new();
    private SortKey[] _batchKeys = new SortKey[64];
    private int[] _batchOrder = new int[64];
    private int _visibleBatches;
    private float _pixelsPerUnit;
    private Scene? _scene;

    /// <summary>The benchmark's baseline: every renderer drawn on its own each frame, nothing merged, culled, simplified or sorted.</summary>
    public bool Naive { get; set; }

    /// <summary>A fairer baseline for real levels: still one draw per renderer, but culled and lit like ours.</summary>
    public bool NaiveCulls { get; set; }

    public int DrawCalls => _surfaces.DrawCalls;

    public int Triangles => _surfaces.Triangles;

    /// <summary>Draws from here instead of the game camera's place, leaving the game untouched (a replay's free camera).</summary>
    public Pose? FreeEye { get; set; }

    /// <summary>Where the game's camera stood in the last frame drawn, whatever <see cref="FreeEye"/> says.</summary>
    public Pose? GameEye { get; private set; }

    /// <summary>Where the camera stood in the last frame drawn, for sounds heard from a place.</summary>
    public Vector3? Eye { get; private set; }

    /// <summary>Draws the view; false when no camera looks at anything (the frame was only cleared).</summary>
    public bool Draw(GameRuntime runtime, int width, int height)
    {
        _surfaces.DrawCalls = 0;
        _surfaces.Triangles = 0;
        var scene = runtime.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _looks.Forget();
            if (scene is not null) SceneWarmUp.Warm(scene, _surfaces);
        }
        _contents.Collect(scene, runtime.Scenes.Persistent);
        var settings = scene?.RenderSettings ?? _defaults;
        if (_contents.Camera is not { } camera)
        {
            Eye = null;
            ViewClear.Clear(Raylib_cs.Color.Black);
            return false;
        }
        GameEye = new Pose(camera.Transform.Position, camera.Transform.Rotation);
        var view = new CameraView(camera, width / (float)Math.Max(1, height), FreeEye);
        Eye = view.Position;
        _pixelsPerUnit = view.PixelsPerUnitAtOne(height);
        ViewClear.Clear(settings.DrawSky ? SkyPainter.Horizon(settings) : Colors.ToRaylib(camera.ClearColor));
        _lights.Fill(_lighting, _contents.Lights, settings, view);
        view.Begin();
        _surfaces.BeginFrame(_lighting);
        Queue(view);
        // Opaque surfaces replace what is behind them: blending them would only cost time.
        Rlgl.DisableColorBlend();
        if (Naive)
            for (var i = 0; i < _opaque.Count; i++) _surfaces.Draw(_opaque[i], NaiveLights(_opaque[i]));
        else
        {
            // Moving meshes first: the gun in hand and the zombies nearby hide more of the level than they lose to it.
            _opaque.SortByGroup(_looks.Of);
            _surfaces.DrawGrouped(_opaque);
            _batches.Update(_contents.Static, _contents.StaticSignature, _contents.Lights);
            DrawBatches(view);
        }
        if (settings.DrawSky) SkyPainter.Draw(view, settings);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (_transparent.Count > 0)
        {
            _transparent.SortFarFirst();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Raylib.BeginBlendMode(BlendMode.Alpha);
            for (var i = 0; i < _transparent.Count; i++)
            {
                ref readonly var e = ref _transparent[i];
                _surfaces.Draw(e, Naive ? NaiveLights(e) : _lighting.MaskFor(e.World.Translation, e.Radius));
            }
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
        }
        if (_additive.Count > 0) DrawAdditive();
        Raylib.EndMode3D();
        return true;
    }

    private void Queue(in CameraView view)
    {
        _opaque.Clear(view.Position);
        _transparent.Clear(view.Position);
        _additive.Clear(view.Position);
        if (Naive)
            foreach (var r in _contents.Static) Add(view, r.Mesh, r.SharedMaterial, r.Transform.LocalToWorld, sprite: false);
        foreach (var r in _contents.Moving) Add(view, r.Mesh, r.SharedMaterial, r.Transform.LocalToWorld, sprite: false);
        var facing = Matrix4x4.CreateFromQuaternion(FreeEye?.Rotation ?? _contents.Camera!.Transform.Rotation);
        foreach (var s in _contents.Sprites)
        {
            // A sprite grows and shrinks with its object, as a mesh does.
            var scale = s.Transform.LossyScale.X;
            var world = Matrix4x4.CreateScale(s.Size.X * scale, 1f, s.Size.Y * scale) * SpriteFacing * facing * Matrix4x4.CreateTranslation(s.Transform.Position);
            Add(view, SpriteQuad, s.Material, world, sprite: true);
        }
    }

    private void Add(in CameraView view, EngineMesh mesh, Material material, in Matrix4x4 world, bool sprite)
    {
        var radius = MeshBounds.Radius(mesh, world);
        var detail = Detail.Full;
        if (Naive && NaiveCulls && !view.Frustum.SphereVisible(world.Translation, radius)) return;
        if (!Naive)
        {
            var centre = world.Translation;
            if (!view.Frustum.SphereVisible(centre, radius)) return;
            detail = Detail.For(radius * _pixelsPerUnit / MathF.Max(0.01f, Vector3.Distance(centre, view.Position)));
            if (detail == Detail.Invisible) return;
        }
        (material.Additive ? _additive : material.Transparent ? _transparent : _opaque).Add(new DrawList.Entry(mesh, material, world, sprite, detail, radius));
    }

    /// <summary>Flashes, fire and sparks: light added over everything, so their order does not matter and no depth is written.</summary>
    private void DrawAdditive()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (var i = 0; i < _additive.Count; i++) _surfaces.Draw(_additive[i], 0u);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private uint NaiveLights(in DrawList.Entry e) => NaiveCulls ? _lighting.MaskFor(e.World.Translation, e.Radius) : _lighting.AllMask;

    private void DrawBatches(in CameraView view)
    {
        var batches = _batches.Batches;
        if (_batchKeys.Length < batches.Count)
        {
            _batchKeys = new SortKey[batches.Count * 2];
            _batchOrder = new int[batches.Count * 2];
        }
        _visibleBatches = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!view.Frustum.SphereVisible(b.Center, b.Radius)) continue;
            // Nearest cells first, so nearer walls hide what is behind them before it is shaded; flat layers
            // after everything that stands on them, the highest first (seen from above, a road hides the
            // ground under it, never the other way round).
            var distance = MathF.Max(0f, Vector3.Distance(b.Center, view.Position) - b.Radius);
            _batchKeys[_visibleBatches] = b.FlatTop is { } top ? new SortKey(FlatLayers - top, distance) : new SortKey(0f, distance);
            _batchOrder[_visibleBatches++] = i;
        }
        KeySort.Sort(_batchKeys.AsSpan(0, _visibleBatches), _batchOrder.AsSpan(0, _visibleBatches));
        for (var i = 0; i < _visibleBatches; i++)
        {
            var batch = batches[_batchOrder[i]];
            // The key's second part is the batch's nearest distance, sorted along with it.
            var cut = StaticBatches.CutFor(_pixelsPerUnit / MathF.Max(_batchKeys[i].Secondary, 0.01f));
            _surfaces.DrawBatch(batch, cut, _lighting.MaskFor(batch.Center, batch.Radius));
        }
    }

    public void Dispose()
    {
        _batches.Dispose();
        _surfaces.Dispose();
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Scenes;

/// <summary>
/// The build order and the one active scene. Loads run over frames in the background and replace the active
/// scene entirely; objects marked to survive live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<SceneDefinition> _catalogue;
    private Scene? _pendingSwap;
    private int _loadsStarted;

    internal SceneManager(GameRuntime runtime, IEnumerable<SceneDefinition> catalogue)
    {
        _runtime = runtime;
        _catalogue = catalogue.ToList();
        Persistent = new Scene("(survives loads)", -1, runtime.Seed);
        Persistent.Attach(runtime);
    }

    public IReadOnlyList<SceneDefinition> Catalogue => _catalogue;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    public SceneLoad? CurrentLoad { get; private set; }

    public bool IsLoading => CurrentLoad is not null || _pendingSwap is not null;

    /// <summary>Raised after a new scene has replaced the old one and its objects were created and enabled.</summary>
    public event Action<Scene>? SceneActivated;

    public int IndexOf(string name) => _catalogue.FindIndex(d => d.Name == name);

    public SceneLoad LoadAsync(string name) => Begin(IndexOf(name), name);

    public SceneLoad LoadAsync(int buildIndex) => Begin(buildIndex, "#" + buildIndex);

    /// <summary>Builds and activates a scene at once: for booting, not for play. A replay gives the seed it was played with.</summary>
    public Scene LoadNow(string name, int? seed = null)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build; known scenes: {string.Join(", ", _catalogue.Select(d => d.Name))}", nameof(name));
        var scene = Build(index, seed);
        Swap(scene);
        return scene;
    }

    /// <summary>Moves a root object into the scene that survives loads.</summary>
    public void MarkPersistent(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene != Persistent) Persistent.AdoptRoot(root);
    }

    public GameObject? FindWithTag(string tag) => ActiveScene?.FindWithTag(tag) ?? Persistent.FindWithTag(tag);

    /// <summary>Finds an object by path in the active scene, then among the survivors.</summary>
    public GameObject? Find(string path) => ActiveScene?.Find(path) ?? Persistent.Find(path);

    /// <summary>Start of frame: a finished load whose activation is permitted replaces the active scene.</summary>
    internal void ApplyPendingSwap()
    {
        if (_pendingSwap is null && CurrentLoad is { ReadyToActivate: true, AllowSceneActivation: true })
            _pendingSwap = CurrentLoad.Built;
        if (_pendingSwap is null) return;
        var scene = _pendingSwap;
        _pendingSwap = null;
        Swap(scene);
        CurrentLoad?.Complete();
        CurrentLoad = null;
    }

    /// <summary>One step of loading work, early in the frame so this frame's logic sees its progress.</summary>
    internal void Tick()
    {
        var load = CurrentLoad;
        if (load is null || load.IsDone) return;
        load.Advance();
        if (load.AtLastStep) load.Built ??= Build(load.BuildIndex);
    }

    private SceneLoad Begin(int index, string requested)
    {
        var definition = index >= 0 && index < _catalogue.Count ? _catalogue[index] : null;
        var load = new SceneLoad(definition, index, requested);
        if (definition is null)
        {
            _runtime.Log.Write($"Scene {requested} is not in the build; nothing was loaded and {ActiveScene?.Name ?? "no scene"} stays");
            return load;
        }
        CurrentLoad = load;
        if (definition.LoadsInstantly)
        {
            load.Built = Build(index);
            load.Complete();
            _pendingSwap = load.Built;
            CurrentLoad = null;
        }
        return load;
    }

    private Scene Build(int index, int? seed = null)
    {
        var definition = _catalogue[index];
        var scene = new Scene(definition.Name, index, seed ?? unchecked(_runtime.Seed * 7919 + ++_loadsStarted));
        definition.Build(scene, new SceneContext(_runtime.Settings, _runtime.Log, _runtime.Store, _runtime.Services));
        return scene;
    }

    private void Swap(Scene scene)
    {
        var old = ActiveScene;
        if (old is not null)
        {
            foreach (var root in old.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
            old.Detach();
        }
        _runtime.Store.Save();
        ActiveScene = scene;
        scene.Attach(_runtime);
        _runtime.Lifecycle.Activate(scene);
        SceneActivated?.Invoke(scene);
    }
}

using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Scenes;

/// <summary>
/// A tree of objects. While it is being built it is not live: nothing runs and nothing global is touched.
/// Once the runtime activates it, the behaviours' life cycle begins.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public Scene(string name, int buildIndex, int seed)
    {
        Name = name;
        BuildIndex = buildIndex;
        Seed = seed;
        Random = new Pcg32(seed);
    }

    /// <summary>The seed of <see cref="Random"/>, for replaying the scene.</summary>
    public int Seed { get; }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for the runtime's own scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's one seeded random source.</summary>
    public Pcg32 Random { get; }

    public RenderSettings RenderSettings { get; } = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The runtime that runs this scene; null while it is built or after it was unloaded.</summary>
    public GameRuntime? Runtime { get; private set; }

    public bool IsLive => Runtime is not null;

    public GameObject CreateObject(string name, GameObject? parent = null) => new(name, this, parent?.Transform);

    /// <summary>Finds an object by its path from a root, such as "Canvas/PausePanel/Resume"; inactive objects included.</summary>
    public GameObject? Find(string path)
    {
        // Read in place, without cutting the path into new strings: the interface and the bot look paths up every frame.
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        foreach (var root in _roots)
        {
            if (!rootName.SequenceEqual(root.Name)) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path.AsSpan(slash + 1));
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    /// <summary>Every object, parents before children, in sibling order.</summary>
    public void CollectObjects(List<GameObject> results)
    {
        foreach (var root in _roots) Collect(root, results);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindWithTag(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectObjectsUnder(GameObject root, List<GameObject> results) => Collect(root, results);

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal void AdoptRoot(GameObject gameObject)
    {
        gameObject.Scene.RemoveRoot(gameObject);
        MoveTree(gameObject, this);
        _roots.Add(gameObject);
    }

    internal void Attach(GameRuntime runtime) => Runtime = runtime;

    internal void Detach() => Runtime = null;

    internal void OnComponentAdded(Component component) => Runtime?.Lifecycle.OnComponentAdded(component);

    internal void OnActivationChanged(GameObject gameObject, bool active) => Runtime?.Lifecycle.OnActivationChanged(gameObject, active);

    internal void OnBehaviourToggled(Behaviour behaviour) => Runtime?.Lifecycle.OnBehaviourToggled(behaviour);

    internal void Destroy(GameObject gameObject)
    {
        if (Runtime is not null) Runtime.Lifecycle.QueueDestroy(gameObject);
        else Remove(gameObject);
    }

    internal void Remove(GameObject gameObject)
    {
        MarkTreeDestroyed(gameObject);
        if (gameObject.Parent is null) _roots.Remove(gameObject);
        else gameObject.Transform.Detach();
    }

    private static void MarkTreeDestroyed(GameObject gameObject)
    {
        gameObject.MarkDestroyed();
        foreach (var child in gameObject.Transform.ChildList) MarkTreeDestroyed(child.GameObject);
    }

    private static void MoveTree(GameObject gameObject, Scene scene)
    {
        gameObject.MoveToScene(scene);
        foreach (var child in gameObject.Transform.ChildList) MoveTree(child.GameObject, scene);
    }

    private static void Collect(GameObject gameObject, List<GameObject> results)
    {
        results.Add(gameObject);
        foreach (var child in gameObject.Transform.ChildList) Collect(child.GameObject, results);
    }

    private static GameObject? FindWithTag(GameObject gameObject, string tag)
    {
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.Tag == tag) return gameObject;
        foreach (var child in gameObject.Transform.ChildList)
        {
            var found = FindWithTag(child.GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}

/*
 * Ties a transform and a list of components to a scene, and tells the scene when a component is
 * added or activation changes. Activation is kept as the object's own switch plus a cached result
 * that also depends on its ancestors. SetActive and a change of parent both end in
 * RefreshHierarchyActivation, which recomputes the cached flag and carries the change down the
 * tree. Component searches scan the list in order of adding and reach other objects through
 * Transform.
 */
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Objects;

/// <summary>A named object in a scene: a transform, a tag, a layer, an activation flag and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached so that reads need no walk up the tree; it must be refreshed whenever _activeSelf,
    /// the parent or the parent's own cached flag changes.
    /// </summary>
    private bool _activeInHierarchy;

    public GameObject(string name, Scene scene, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // Set before the parenting below, because SetParent and the activation refresh it triggers
        // both call into Scene.
        Scene = scene;
        if (parent is null) scene.AddRoot(this);
        else Transform.SetParent(parent);
        // Needed for a root, which has had no refresh yet. With a parent, SetParent has already
        // computed the flag and, if it became true, reported it to the scene.
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Never moves after the scene is built; the renderer may merge such geometry.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>
    /// Rebuilt on each read from the root's name down, as in "Canvas/Panel/Button".
    /// </summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attached and listed before the scene is told, so the component can already reach its
        // object and be found by GetComponent.
        component.Attach(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match) return match;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T match) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Depth first, this object first; inactive children included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs to the root, whether or not the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path such as "Panel/Button".</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>
    /// Under an inactive parent this changes only ActiveSelf: the cached flag stays false and the
    /// scene hears nothing until the parent is activated.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshHierarchyActivation();
    }

    public void Destroy() => Scene.Destroy(this);

    internal void OnParentChanged() => RefreshHierarchyActivation();

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void MoveToScene(Scene scene) => Scene = scene;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private bool ComputeActiveInHierarchy() => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    private void RefreshHierarchyActivation()
    {
        var now = ComputeActiveInHierarchy();
        // Children depend on this object only through the cached flag, so if it is unchanged
        // nothing below can change.
        if (now == _activeInHierarchy) return;
        // Stored before the children are visited, because each of them reads its parent's cached
        // flag.
        _activeInHierarchy = now;
        Scene.OnActivationChanged(this, now);
        foreach (var child in Transform.ChildList)
            child.GameObject.RefreshHierarchyActivation();
    }

    public override string ToString() => Path;
}

/*
 * Stores position, rotation and scale relative to the parent and derives world values from them on
 * demand. The world matrix is cached: setters and SetParent mark it dirty down the tree, and
 * LocalToWorld rebuilds it on the next read, parents first. World rotation and scale are not
 * cached but computed up the parent chain. SetParent also keeps the scene's root list and the
 * object's activation in step with the tree.
 */
using System.Numerics;

namespace DeadCount.Engine.Objects;

/// <summary>Position, rotation and scale of an object relative to its parent, and the parent/child tree.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// When this is true it is true for all descendants too, since a child's matrix cannot be
    /// rebuilt without first rebuilding its parent's. MarkDirty relies on this.
    /// </summary>
    private bool _worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The same children, for the engine's tree walks: a list's own enumerator is not boxed.</summary>
    internal List<Transform> ChildList => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised on each write so that rounding errors do not build up over repeated Rotate
        // calls.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // Vectors are rows here, so the local matrix comes first and the parent's second.
                // A local position of (1, 0, 0) under an unrotated parent at (5, 0, 0) with scale
                // 2 lands at (7, 0, 0).
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            // Takes the world point back into the parent's frame; in the example under
            // LocalToWorld, (7, 0, 0) becomes (1, 0, 0) again.
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // In a quaternion product the right factor acts first: the local turn, then the parent's.
        // The setter undoes the parent's turn from the left.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Rotates by Euler angles in degrees, in the object's own frame.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public void LookAt(Vector3 worldTarget)
    {
        var direction = worldTarget - Position;
        // A target closer than about 0.00001 units gives no usable direction, so the rotation is
        // left as it is.
        if (direction.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(direction));
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Rotation only: unlike TransformPoint, it ignores position and scale, so the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Without keepWorldPosition the local values stay and the object moves along with its new
    /// parent. With it, world position and rotation are kept, but not world scale.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too, and runs before
        // anything is changed.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot be parented under its own child");
        // Read while the old parent is still linked; after the relinking these would give values
        // in the new parent's frame.
        var worldPos = Position;
        var worldRot = Rotation;
        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) GameObject.Scene.AddRoot(GameObject);
        else parent._children.Add(this);
        if (keepWorldPosition) { Position = worldPos; Rotation = worldRot; }
        MarkDirty();
        // Comes last, because activation is recomputed from the new parent.
        GameObject.OnParentChanged();
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Button/Label".</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>The descendant at a path of names separated by '/', read in place (nothing allocated).</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        // An empty path returns this transform, and empty parts are skipped, so "/Panel//Button"
        // equals "Panel/Button".
        var current = this;
        while (path.Length > 0)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            path = slash < 0 ? default : path[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            // Names must match exactly, case included. The first match is final: with two children
            // named "Panel", only the first is searched further.
            foreach (var child in current._children)
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    private void MarkDirty()
    {
        // Descendants of a dirty transform are already dirty, so repeated writes between reads
        // cost no further walk.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>Takes a destroyed object out of the tree without making it a root.</summary>
    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}

namespace Hatchery.Engine.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its ordered children.
/// World space is y-up; rotation is in degrees, counter-clockwise about z, then about the vertical
/// axis (a turn about y, seen straight on: a card flip, a character turning round).
/// </summary>
public class Transform : Component
{
    private List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private float _localRotationY;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => Parent == null ? this : Parent.Root;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            GameObject.Host.World.Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            GameObject.Host.World.Touch();
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            GameObject.Host.World.Touch();
        }
    }

    /// <summary>
    /// Rotation about the vertical axis in degrees, after the z-rotation. Seen straight on, the
    /// object's width shrinks with the cosine; past 90° its back faces the viewer, drawn mirrored.
    /// </summary>
    public float LocalRotationY
    {
        get => _localRotationY;
        set
        {
            if (_localRotationY == value) return;
            _localRotationY = value;
            GameObject.Host.World.Touch();
        }
    }

    public Matrix4x4 LocalMatrix => Matrix4x4.CreateScale(_localScale) * LocalTurn * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>The local rotations alone.</summary>
    public Matrix4x4 LocalTurn
    {
        get
        {
            var z = Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f);
            return _localRotationY == 0 ? z : z * Matrix4x4.CreateRotationY(_localRotationY * MathF.PI / 180f);
        }
    }

    /// <summary>Whether the object's back faces a viewer looking along -z, through every parent's turns.</summary>
    public bool IsFacingAway
    {
        get
        {
            var turn = Matrix4x4.Identity;
            var turned = false;
            for (var t = this; t != null; t = t.Parent)
            {
                turned |= t._localRotationY != 0;
                turn *= t.LocalTurn;
            }
            return turned && FacesAway(turn);
        }
    }

    /// <summary>Whether rotations turn an object's back to the viewer; exactly edge-on counts as facing.</summary>
    internal static bool FacesAway(Matrix4x4 turn) => turn.M33 < -1e-5f;

    public Matrix4x4 LocalToWorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public float Rotation
    {
        get => Parent == null ? _localRotation : _localRotation + Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? GameObject.Host.World.RootIndex(GameObject);
        set
        {
            if (Parent == null) { GameObject.Host.World.SetRootIndex(GameObject, value); return; }
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            GameObject.Host.World.HierarchyChanged(Parent.GameObject);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves under <paramref name="parent"/> (null: a root). With <paramref name="worldPositionStays"/>
    /// the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        }
        var world = GameObject.Host.World;
        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var oldParent = Parent;
        if (Parent == null) world.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent == null) world.AddRoot(GameObject);
        else parent._children.Add(this);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        if (oldParent != null) world.HierarchyChanged(oldParent.GameObject);
        world.HierarchyChanged(GameObject);
        OnParentChanged();
        var isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) world.OnHierarchyActiveChanged(GameObject, isActive);
    }

    protected virtual void OnParentChanged() { }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Finds a descendant by a path of child names separated by '/', active or not
    /// (the first child of each name wins).
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants for a name, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name && !child.GameObject.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    internal void AddClonedChild(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Parent = null;
        // The children list belongs to the original; the copy's children are attached as they are copied.
        _children = new List<Transform>();
    }
}

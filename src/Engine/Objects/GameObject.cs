/*
 * Forms the nodes of the scene tree. Each object holds its components in a list, while parent and
 * child links live in the transforms, so tree-wide lookups and activity checks walk from transform
 * to transform. Changes to activity or added components alter the local state first and are then
 * reported to the host's world. One constructor yields a registered object with its transform
 * attached; the cloning one leaves the transform to be assigned afterwards.
 */
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Objects;

/// <summary>
/// A named node of the scene: a transform, a list of components and child objects.
/// A new object is a root of the active scene of the current host.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, EngineHost.Current, rect: false) { }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (screen elements).</summary>
    public static GameObject CreateUi(string name) => new(name, EngineHost.Current, rect: true);

    internal GameObject(string name, EngineHost host, bool rect)
    {
        Name = name;
        Host = host;
        Transform = rect ? new RectTransform() : new Transform();
        // Attached before registration because a component's GameObject property throws until it
        // has an owner, and ActiveInHierarchy reads it through the transform.
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = host.Scenes.ActiveSceneName;
        host.World.Register(this);
    }

    /// <summary>A copy of <paramref name="original"/>'s own settings, without components, not yet in the world.</summary>
    internal GameObject(GameObject original, string scene)
    {
        Name = original.Name;
        Tag = original.Tag;
        Layer = original.Layer;
        Host = original.Host;
        Scene = scene;
        _activeSelf = original._activeSelf;
        // Until the transform is assigned, ActiveInHierarchy walks nothing and ignores the copied
        // active flag, and Path fails on the null.
        Transform = null!;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public EngineHost Host { get; }
    public Transform Transform { get; internal set; }
    public RectTransform? RectTransform => Transform as RectTransform;
    /// <summary>The scene the object belongs to; persistent objects keep the scene they were made in.</summary>
    public string Scene { get; internal set; }
    public bool IsPersistent { get; internal set; }
    internal int Id { get; set; }

    public IReadOnlyList<Component> ComponentList => _components;
    internal List<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // The walk starts at the object's own transform, so its own flag counts, and one
            // hidden ancestor is enough for false.
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        // Sampled on both sides of the flip, since this flag alone may not decide. Under a hidden
        // parent, SetActive(true) goes from false to false, so only HierarchyChanged is called.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Host.World.OnHierarchyActiveChanged(this, isActive);
        else Host.World.HierarchyChanged(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>An active object of the current host by name, or by a path of names from a root separated by '/'.</summary>
    public static GameObject? Find(string nameOrPath) => EngineHost.Current.World.Find(nameOrPath);

    public T AddComponent<T>() where T : Component, new()
    {
        // The constraint also admits Transform and RectTransform, so they are turned away here,
        // before an instance exists.
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException("An object has exactly one transform.");
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    internal void AddComponentInstance(Component component)
    {
        // Owner and list entry come before the world calls, so code run from them can use the
        // component's Host and find it through GetComponent.
        component.Attach(this);
        _components.Add(component);
        Host.World.HierarchyChanged(this);
        Host.World.OnComponentAdded(component);
    }

    /// <summary>
    /// Only shortens the list: the world isn't told here, and the component keeps its owner
    /// reference.
    /// </summary>
    internal void RemoveComponentInstance(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            // Destruction is deferred, so a component marked destroyed can still be listed and is
            // passed over; list order decides between several matches.
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            // The search is depth-first: the first child's whole subtree is tried before the
            // second child.
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Ancestors are checked once here; below, each child's own flag suffices because its
        // parents are already known to be active.
        if (includeInactive || ActiveInHierarchy) CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (includeInactive || child.GameObject.ActiveSelf) child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with the object itself, so its own match wins over a parent's; hidden ancestors
        // are searched too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The path of names from the root, separated by '/'.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public override string ToString() => Path;
}

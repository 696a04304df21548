using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Objects;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>. Components are created
/// by <see cref="GameObject.AddComponent{T}"/> (or a template) and never with <c>new</c> by game code.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public EngineHost Host => GameObject.Host;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken { get; set; }

    internal bool IsAttached => _gameObject != null;

    /// <summary>Counts a change of a setting that the world's caches read (see <see cref="World.Version"/>).</summary>
    internal void Touch()
    {
        if (_gameObject != null) _gameObject.Host.World.Touch();
    }

    /// <summary>Sets a field that the world's caches read, counting the change.</summary>
    internal void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// Runs on the copy after <see cref="EngineObject.Instantiate(GameObject)"/> has copied the fields;
    /// references into the copied tree are already re-mapped. Deep-copy owned collections here.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    /// <summary>Engine-internal reaction to the object's destruction (before callbacks).</summary>
    internal virtual void OnDetached() { }

    internal Component CloneInto(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = owner;
        copy.Awoken = false;
        copy.ResetCloneState();
        return copy;
    }

    /// <summary>Clears per-instance engine state that must not be copied.</summary>
    internal virtual void ResetCloneState()
    {
        IsDestroyed = false;
    }
}

namespace Hatchery.Core.Resources;

/// <summary>
/// Released copies of one template, kept hidden under a root object for reuse. Returning a copy
/// that is already in the pool is an error; beyond <see cref="MaxSize"/> kept copies, returned ones are destroyed.
/// </summary>
public sealed class Pool
{
    public const int DefaultCapacity = 10;
    public const int MaxSize = 10_000;

    private readonly GameObject _prefab;
    private readonly Stack<GameObject> _pool = new(DefaultCapacity);
    private readonly HashSet<GameObject> _inPool = new(ReferenceEqualityComparer.Instance);
    private GameObject? _root;

    public Pool(GameObject prefab) => _prefab = prefab;

    /// <summary>The parent of the copies, made as a new top-level object when missing (or gone with its scene).</summary>
    public Transform Root
    {
        get
        {
            if (_root == null || _root.IsDestroyed) _root = new GameObject(_prefab.Name + "Root");
            return _root.Transform;
        }
    }

    public int CountInactive => _pool.Count;

    public GameObject Pop()
    {
        // Copies that went with their scene's root are gone; skip them.
        while (_pool.TryPop(out var kept))
        {
            _inPool.Remove(kept);
            if (kept.IsDestroyed) continue;
            kept.SetActive(true);
            return kept;
        }
        return Create();
    }

    public void Push(GameObject go)
    {
        if (_inPool.Contains(go)) throw new InvalidOperationException($"{go.Name} is already in its pool.");
        if (_pool.Count >= MaxSize)
        {
            EngineObject.Destroy(go);
            return;
        }
        go.SetActive(false);
        _pool.Push(go);
        _inPool.Add(go);
    }

    private GameObject Create()
    {
        var copy = EngineObject.Instantiate(_prefab, Root);
        copy.Name = _prefab.Name;
        copy.SetActive(true);
        return copy;
    }
}

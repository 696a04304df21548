namespace Hatchery.Core.Resources;

/// <summary>Pools of template copies by template name. Every copy carries its template's name, so it finds its pool.</summary>
public sealed class PoolManager
{
    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);

    public GameObject Pop(GameObject template)
    {
        if (!_pools.ContainsKey(template.Name)) CreatePool(template);
        return _pools[template.Name].Pop();
    }

    public void CreatePool(GameObject template) => _pools[template.Name] = new Pool(template);

    /// <summary>Returns <paramref name="go"/> to the pool of its name; false when there is none.</summary>
    public bool Push(GameObject go)
    {
        if (!_pools.TryGetValue(go.Name, out var pool)) return false;
        pool.Push(go);
        return true;
    }
}

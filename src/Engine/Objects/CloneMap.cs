namespace Hatchery.Engine.Objects;

/// <summary>Maps objects and components of an original tree to their copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    internal IEnumerable<KeyValuePair<object, object>> Pairs => _map;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else the original.</summary>
    public T Resolve<T>(T original) where T : class =>
        _map.TryGetValue(original, out var copy) ? (T)copy : original;
}

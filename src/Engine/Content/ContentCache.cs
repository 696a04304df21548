namespace Hatchery.Engine.Content;

/// <summary>
/// Loaded assets by address, kept until the cache is released (one cache per load type:
/// kept for the run, released with a scene, released once read). Only successful loads enter.
/// </summary>
public sealed class ContentCache
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ContentCache(string name) => Name = name;

    public string Name { get; }
    public int Count => _assets.Count;
    public IEnumerable<string> Addresses => _assets.Keys;

    public bool Contains(string address) => _assets.ContainsKey(address);

    public bool TryGet(string address, out object asset) => _assets.TryGetValue(address, out asset!);

    /// <summary>Stores an asset unless the address is already there: the first stored stays.</summary>
    internal void Add(string address, object asset) => _assets.TryAdd(address, asset);

    public void Release() => _assets.Clear();
}

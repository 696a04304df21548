namespace Hatchery.Engine.Rendering;

/// <summary>The named sorting layers of a host, drawn in the order they were added.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];

    public IReadOnlyList<string> Names => _names;

    public void Add(string name)
    {
        if (!_names.Contains(name)) _names.Add(name);
    }

    /// <summary>The draw rank of a layer; an unknown layer draws with Default.</summary>
    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        return i < 0 ? _names.IndexOf(Default) : i;
    }
}

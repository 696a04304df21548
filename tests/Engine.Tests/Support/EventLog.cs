namespace Hatchery.Engine.Tests.Support;

/// <summary>What recording behaviours saw, in order, as "name.Event" entries.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>Entries since the last clear, then clears.</summary>
    public string[] Take()
    {
        var taken = _entries.ToArray();
        _entries.Clear();
        return taken;
    }
}

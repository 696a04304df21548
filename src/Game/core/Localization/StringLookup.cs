namespace Hatchery.Core.Localization;

/// <summary>An asynchronous look-up of one entry; done once the string tables are ready.</summary>
public sealed class StringLookup : IAwaitable
{
    private readonly StringTableService _service;
    private readonly string _table;
    private readonly string _key;

    internal StringLookup(StringTableService service, string table, string key)
    {
        _service = service;
        _table = table;
        _key = key;
    }

    public bool IsDone => _service.IsInitialized;

    /// <summary>The entry exists in the selected locale.</summary>
    public bool Succeeded => IsDone && _service.TryGetEntry(_table, _key, out _);

    /// <summary>The entry's text, or none when the look-up did not succeed.</summary>
    public string? Result => IsDone && _service.TryGetEntry(_table, _key, out var text) ? text : null;
}

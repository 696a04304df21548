namespace Hatchery.Core.Localization;

/// <summary>
/// The string tables by locale: the locales there are, the selected one, look-ups by table and key,
/// and the asset tables' content addresses. It selects a locale when it starts: the preferred one
/// when there is such a locale, else "ko-KR", else the first.
/// </summary>
public sealed class StringTableService
{
    /// <summary>The beginning of the answer for an entry that the selected locale lacks.</summary>
    public const string MissingEntryText = "No translation found for";
    public const string DefaultLocale = "ko-KR";

    private readonly IStringTableLoader _loader;
    private readonly string? _preferredLocale;
    private readonly Dictionary<string, LocaleTables> _loaded = new(StringComparer.Ordinal);
    private LocaleTables _selected = new();

    public StringTableService(IStringTableLoader loader, string? preferredLocale = null)
    {
        _loader = loader;
        _preferredLocale = preferredLocale;
    }

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<string> Locales => _loader.Locales;
    /// <summary>The selected locale's code; none when no locale is selected.</summary>
    public string? SelectedLocale { get; private set; }

    public event Action<string>? SelectedLocaleChanged;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        var start = Locales.FirstOrDefault(l => l == _preferredLocale) ?? Locales.FirstOrDefault(l => l == DefaultLocale) ?? Locales.FirstOrDefault();
        if (start != null) SelectLocale(start);
    }

    /// <summary>Selects the locale with this code; nothing happens when there is none.</summary>
    public void SelectLocale(string code)
    {
        if (!Locales.Contains(code) || code == SelectedLocale) return;
        SelectedLocale = code;
        _selected = TablesOf(code);
        SelectedLocaleChanged?.Invoke(code);
    }

    /// <summary>The names of the selected locale's string tables, in file order.</summary>
    public IReadOnlyList<string> TableNames => _selected.Strings.Select(t => t.Key).ToList();

    public bool TryGetEntry(string table, string key, out string text)
    {
        foreach (var (name, entries) in _selected.Strings)
        {
            if (name == table) return entries.TryGetValue(key, out text!);
        }
        text = "";
        return false;
    }

    /// <summary>The entry's text in the selected locale, or a text beginning with <see cref="MissingEntryText"/>.</summary>
    public string GetLocalizedString(string table, string key) =>
        TryGetEntry(table, key, out var text) ? text : $"{MissingEntryText} \"{key}\" in {table} ({SelectedLocale ?? "no locale"})";

    public StringLookup GetLocalizedStringAsync(string table, string key) => new(this, table, key);

    /// <summary>The content address of an asset table's entry in the selected locale.</summary>
    public bool TryGetAssetAddress(string table, string key, out string address)
    {
        address = "";
        return _selected.Assets.TryGetValue(table, out var entries) && entries.TryGetValue(key, out address!);
    }

    /// <summary>The keys of an asset table in the selected locale.</summary>
    public IReadOnlyList<string> AssetKeys(string table) =>
        _selected.Assets.TryGetValue(table, out var entries) ? entries.Keys.ToList() : [];

    private LocaleTables TablesOf(string code)
    {
        if (!_loaded.TryGetValue(code, out var tables)) _loaded[code] = tables = _loader.Load(code);
        return tables;
    }
}

using Hatchery.Engine.Content;

namespace Hatchery.Core.Localization;

/// <summary>
/// Texts in the player's language. Look-ups never fail towards the caller: a missing table or entry
/// gives the key, which for most texts is the Korean wording itself. The synchronous look-ups take
/// the key first, the asynchronous ones the table first.
/// </summary>
public sealed class LocalizationManager
{
    private const string Tag = "LocalizationManager";
    public const string MessageCodeTable = "MessageCode";
    /// <summary>The content cache of localized pictures, kept for the run (their addresses differ by locale).</summary>
    public const string AssetCacheName = "Localization";

    private readonly string _defaultLanguage = StringTableService.DefaultLocale;
    private readonly EngineHost _host;
    private StringTableService? _service;

    public LocalizationManager(EngineHost host) => _host = host;

    /// <summary>The string tables of the selected locale, gathered by <see cref="Init"/>.</summary>
    public List<string> AvailableCollections { get; } = new();

    /// <summary>The host's string-table service, started on first use.</summary>
    public StringTableService Service
    {
        get
        {
            if (_service != null) return _service;
            var services = _host.Services;
            if (!services.TryGet<StringTableService>(out var service))
            {
                Log.Warning(Tag, "No string tables were registered; every text shows its key.");
                service = new StringTableService(new EmptyStringTableLoader());
                services.Register(service);
            }
            service.Initialize();
            return _service = service;
        }
    }

    public bool IsKorean => GetLocale() == "ko-KR";

    /// <summary>Gathers the table names of the selected locale, then calls back with true.</summary>
    public void Init(Action<bool>? callback)
    {
        if (_host.Services.TryGet<ContentService>(out var content))
            content.ErrorReported += error => OnException(null, new InvalidOperationException(error));
        CoroutineHelper.StartCoroutine(InitRoutine(callback));
    }

    private IEnumerator InitRoutine(Action<bool>? callback)
    {
        var service = Service;
        yield return new WaitUntil(() => service.IsInitialized);
        foreach (var name in service.TableNames)
        {
            AvailableCollections.Add(name);
            Log.Info(Tag, $"Table {name}");
        }
        if (service.SelectedLocale != null) Log.Info(Tag, $"Locale {service.SelectedLocale}");
        else LoadLocale(_defaultLanguage);
        callback?.Invoke(true);
    }

    /// <summary>The entry of <paramref name="key"/> in <paramref name="table"/>, else in the other tables in order, else the key.</summary>
    public string GetString(string key, string table)
    {
        if (!string.IsNullOrEmpty(table) && !AvailableCollections.Contains(table))
        {
            Log.Error(Tag, "No Table Found: " + table);
            return key;
        }
        EnsureLocale();
        if (string.IsNullOrEmpty(table))
        {
            if (AvailableCollections.Count == 0) return key;
            table = AvailableCollections[0];
        }
        var service = Service;
        if (service.TryGetEntry(table, key, out var text)) return text;
        foreach (var other in AvailableCollections)
        {
            if (other != table && service.TryGetEntry(other, key, out text)) return text;
        }
        Log.Warning(Tag, "No Translation Found: " + key);
        return key;
    }

    public string GetError(string key) => GetString(key, MessageCodeTable);

    /// <summary>The entry in "MessageCode" only, or the key.</summary>
    public string GetMessageCode(string key)
    {
        EnsureLocale();
        return Service.TryGetEntry(MessageCodeTable, key, out var text) ? text : key;
    }

    /// <summary>Looks the entry up on the routine host; the callback gets its text, or the key when it is missing.</summary>
    public void Get(string table, string key, Action<string> callback)
    {
        var lookup = Service.GetLocalizedStringAsync(table, key);
        CoroutineHelper.StartCoroutine(GetRoutine(lookup, key, callback));
    }

    private static IEnumerator GetRoutine(StringLookup lookup, string key, Action<string> callback)
    {
        yield return lookup;
        callback(lookup.Result ?? key);
    }

    /// <summary>The text when the look-up has already succeeded, otherwise none.</summary>
    public string? Get(string tableName, string keyName) => Service.GetLocalizedStringAsync(tableName, keyName).Result;

    /// <summary>Loads the picture (or other asset) of an asset table's entry; the callback runs only on success.</summary>
    public void GetAsset<T>(string table, string key, Action<string, T> callback) where T : class =>
        CoroutineHelper.StartCoroutine(LoadAssetRoutine<T>(table, key, asset =>
        {
            if (asset != null) callback(key, asset);
        }, "Localized asset failed: "));

    /// <summary>The same for a picture; a missing one is logged and not called back.</summary>
    public void GetSpriteAsync<T>(string key, string table, Action<T> callback) where T : class =>
        CoroutineHelper.StartCoroutine(LoadAssetRoutine<T>(table, key, asset =>
        {
            if (asset != null) callback(asset);
        }, "No Sprite Found : "));

    /// <summary>
    /// Loads every entry of an asset table and calls back once, when all have ended, with those that
    /// loaded (failures are logged); an empty table calls back at once with an empty map.
    /// </summary>
    public void LoadAllLocalizedAsset<T>(string table, Action<Dictionary<string, T>> callback) where T : class
    {
        var keys = Service.AssetKeys(table);
        var assets = new Dictionary<string, T>(StringComparer.Ordinal);
        if (keys.Count == 0)
        {
            callback(assets);
            return;
        }
        var ended = 0;
        foreach (var key in keys)
        {
            CoroutineHelper.StartCoroutine(LoadAssetRoutine<T>(table, key, asset =>
            {
                if (asset != null) assets[key] = asset;
                if (++ended == keys.Count) callback(assets);
            }, "Localized asset failed: "));
        }
    }

    private IEnumerator LoadAssetRoutine<T>(string table, string key, Action<T?> ended, string failureText) where T : class
    {
        if (!Service.TryGetAssetAddress(table, key, out var address))
        {
            Log.Error(Tag, $"{failureText}{key} (no entry in {table} for {GetLocale()})");
            ended(null);
            yield break;
        }
        var content = _host.Services.Get<ContentService>();
        var load = content.Load<T>(address, content.Cache(AssetCacheName));
        yield return load;
        if (!load.Succeeded) Log.Error(Tag, $"{failureText}{key} ({load.Error})");
        ended(load.Result);
    }

    /// <summary>Selects the locale with this code; nothing changes when there is none.</summary>
    public void LoadLocale(string languageIdentifier) => Service.SelectLocale(languageIdentifier);

    /// <summary>The selected locale's code (empty when none is selected).</summary>
    public string GetLocale() => Service.SelectedLocale ?? "";

    /// <summary>Errors of the content service: logged; a missing locale selection falls back to "ko-KR".</summary>
    public void OnException(object? handle, Exception exception)
    {
        Log.Error(Tag, "Locale Error: " + exception.Message);
        if (Service.SelectedLocale != null) return;
        Log.Error(Tag, "No locale is selected; using " + _defaultLanguage);
        LoadLocale(_defaultLanguage);
    }

    private void EnsureLocale()
    {
        if (Service.SelectedLocale == null) LoadLocale(_defaultLanguage);
    }
}

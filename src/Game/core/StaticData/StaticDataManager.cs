using Hatchery.Core.Resources;
using System.Text.Json;
using Hatchery.Services.Data;

namespace Hatchery.Core.StaticData;

/// <summary>
/// The static tables of the content label "static", one keyed table per <see cref="Define.StaticDatas"/> member.
/// A table is null until its file has been bound; rows are shared, never copied.
/// </summary>
public sealed class StaticDataManager
{
    private const string Tag = "StaticDataManager";
    public const string Label = "static";

    private readonly ResoureceManager _resources;
    private List<string> _staticDataWhiteList = new();
    private TableReading? _reading;

    public StaticDataManager(ResoureceManager resources) => _resources = resources;

    public Dictionary<string, S_Care>? Cares { get; set; }
    public Dictionary<int, S_Character>? Characters { get; set; }
    public Dictionary<int, S_EggRating>? EggRatings { get; set; }
    public Dictionary<int, S_Goods>? Goods { get; set; }
    public Dictionary<int, S_GrowthStage>? GrowthStages { get; set; }
    public Dictionary<int, S_Parts>? Parts { get; set; }
    public Dictionary<int, S_PartsRating>? PartsRatings { get; set; }
    public Dictionary<int, S_SlotExpansionVoucher>? SlotExpansionVoucher { get; set; }
    public Dictionary<int, S_ExplorationRegion>? ExplorationRegions { get; set; }
    public Dictionary<int, S_Level>? Levels { get; set; }
    public Dictionary<int, S_Collection>? Collections { get; set; }
    public Dictionary<int, S_CollectionCard>? CollectionCards { get; set; }

    /// <summary>
    /// Loads every file of the label "static", binds the known tables, releases the raw texts, then calls back once.
    /// What <see cref="Prefetch"/> has already read is taken as it is.
    /// </summary>
    public void Init(Action? callback = null)
    {
        Log.Info(Tag, "Init Static Data Manager!");
        var reading = _reading ?? StartReading();
        _reading = null;
        reading.Take(tables =>
        {
            foreach (var set in tables) set?.Invoke();
            Log.Info(Tag, "Static Data Loading is Done!");
            _resources.ReleaseStaticJson();
            Log.Info(Tag, "Static Json Data Released!");
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Starts loading and reading the tables for the next <see cref="Init"/>, which sets them: until then every table
    /// stays as it is.
    /// </summary>
    public void Prefetch() => _reading ??= StartReading();

    // Loads the label's files, then reads their rows off the main loop, in file order.
    private TableReading StartReading()
    {
        var reading = new TableReading();
        _staticDataWhiteList = Enum.GetNames<Define.StaticDatas>().ToList();
        var texts = new List<(string Key, string Text)>();
        _resources.LoadAllAsync<string>(Label, Define.LoadType.StaticJson, (key, loaded, total) =>
        {
            if (total > 0)
            {
                Log.Info(Tag, "Loaded Static Data : " + key);
                if (_resources.Load<string>(key) is { } text) texts.Add((key, text));
            }
            if (loaded != total) return;
            if (texts.Count == 0) reading.Finish([]);
            // Reading the rows is the heavy part.
            else _resources.OffMainLoop(() => texts.Select(t => Read(t.Key, t.Text)).ToList(), reading.Finish);
        });
        return reading;
    }

    /// <summary>Binds the cached text asset at <paramref name="key"/>; a file that failed to load leaves its table as it was.</summary>
    public void BindStaticData(string key)
    {
        var text = _resources.Load<string>(key);
        if (text != null) BindStaticData(key, text);
    }

    /// <summary>Binds the text of the table file at <paramref name="key"/> (an address ending in the table's name and ".json").</summary>
    public void BindStaticData(string key, string text) => Read(key, text)?.Invoke();

    /// <summary>The rows of one table file, read; what sets them as the table. None for a file of no known table or one that does not read.</summary>
    private Action? Read(string key, string text)
    {
        if (_staticDataWhiteList.Count == 0) _staticDataWhiteList = Enum.GetNames<Define.StaticDatas>().ToList();
        var fileName = FileNameOf(key);
        Log.Info(Tag, "Bind Static Data : " + fileName);
        if (!_staticDataWhiteList.Contains(fileName)) return null;
        try
        {
            return Read(Enum.Parse<Define.StaticDatas>(fileName), text);
        }
        catch (JsonException e)
        {
            // A broken table must not stall the start-up: the table stays as it was and the error is logged.
            Log.Error(Tag, $"{fileName} does not read as its table: {e.Message}");
            return null;
        }
    }

    public static Dictionary<int, T> ConvertStaticJsonData<T>(string text) where T : StaticDefaultData =>
        ToMap(ReadRows<T>(text), row => row.id, typeof(T).Name);

    public static Dictionary<string, T> ConvertStaticJsonDataByCode<T>(string text) where T : StaticDefaultData =>
        ToMap(ReadRows<T>(text), row => row.code ?? "", typeof(T).Name);

    public static Dictionary<int, S_Level> ConvertLevelStaticJsonData(string text) =>
        ToMap(ReadRows<S_Level>(text), row => row.level, nameof(S_Level));

    private Action? Read(Define.StaticDatas table, string text) => table switch
    {
        Define.StaticDatas.Care => Set(ConvertStaticJsonDataByCode<S_Care>(text), m => Cares = m),
        Define.StaticDatas.Character => Set(ConvertStaticJsonData<S_Character>(text), m => Characters = m),
        Define.StaticDatas.EggRating => Set(ConvertStaticJsonData<S_EggRating>(text), m => EggRatings = m),
        Define.StaticDatas.Goods => Set(ConvertStaticJsonData<S_Goods>(text), m => Goods = m),
        Define.StaticDatas.GrowthStage => Set(ConvertStaticJsonData<S_GrowthStage>(text), m => GrowthStages = m),
        Define.StaticDatas.Parts => Set(ConvertStaticJsonData<S_Parts>(text), m => Parts = m),
        Define.StaticDatas.PartsRating => Set(ConvertStaticJsonData<S_PartsRating>(text), m => PartsRatings = m),
        Define.StaticDatas.SlotExpansionVoucher => Set(ConvertStaticJsonData<S_SlotExpansionVoucher>(text), m => SlotExpansionVoucher = m),
        Define.StaticDatas.ExplorationRegion => Set(ConvertStaticJsonData<S_ExplorationRegion>(text), m => ExplorationRegions = m),
        Define.StaticDatas.Level => Set(ConvertLevelStaticJsonData(text), m => Levels = m),
        Define.StaticDatas.Collection => Set(ConvertStaticJsonData<S_Collection>(text), m => Collections = m),
        Define.StaticDatas.CollectionCard => Set(ConvertStaticJsonData<S_CollectionCard>(text), m => CollectionCards = m),
        _ => null,
    };

    private static Action Set<T>(T table, Action<T> set) => () => set(table);

    private static List<T> ReadRows<T>(string text) where T : class =>
        JsonSerializer.Deserialize<List<T>>(text, DataJson.Options) ?? throw new JsonException("The table is null, not a list of rows.");

    private static Dictionary<TKey, T> ToMap<TKey, T>(List<T> rows, Func<T, TKey> key, string rowType) where TKey : notnull
    {
        var map = new Dictionary<TKey, T>(rows.Count);
        foreach (var row in rows)
        {
            if (!map.TryAdd(key(row), row)) Log.Error(Tag, $"{rowType}: the key {key(row)} is repeated; the first row is kept.");
        }
        return map;
    }

    private static string FileNameOf(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return name.EndsWith(".json", StringComparison.Ordinal) ? name[..^".json".Length] : name;
    }

    /// <summary>The setters of one reading of the label's tables, handed to whoever takes them once they are read.</summary>
    private sealed class TableReading
    {
        private List<Action?>? _tables;
        private Action<List<Action?>>? _taker;

        public void Finish(List<Action?> tables)
        {
            _tables = tables;
            _taker?.Invoke(tables);
        }

        public void Take(Action<List<Action?>> taker)
        {
            if (_tables != null) taker(_tables);
            else _taker = taker;
        }
    }
}

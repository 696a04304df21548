/*
 * Loads thirteen JSON tables into lists and offers lookups over them. Load fills every required
 * property through Read, which finds the file by table name and parses it with the generated
 * metadata of StaticTablesJson. Lookups scan from the top, so the first match wins when a key is
 * repeated. Some callers also depend on row order or row count, so moving rows can change game
 * rules.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Static;

/// <summary>The static tables of content/static, read once at start.</summary>
public sealed class StaticTables
{
    public required IReadOnlyList<CodeRow> Care { get; init; }
    public required IReadOnlyList<CodeRow> Character { get; init; }
    /// <summary>
    /// Its row count is the highest egg rating SlimeBreeder will produce.
    /// </summary>
    public required IReadOnlyList<CodeRow> EggRating { get; init; }
    public required IReadOnlyList<EggDrawRateRow> EggDrawRate { get; init; }
    public required IReadOnlyList<CodeRow> Goods { get; init; }
    public required IReadOnlyList<GrowthStageRow> GrowthStage { get; init; }
    public required IReadOnlyList<PartsRow> Parts { get; init; }
    /// <summary>
    /// Row order is the rank: SlimeBreeder takes index + 1, so the third row has rank 3, and
    /// inserting a row shifts the ranks after it.
    /// </summary>
    public required IReadOnlyList<PartsRatingRow> PartsRating { get; init; }
    public required IReadOnlyList<VoucherRow> SlotExpansionVoucher { get; init; }
    public required IReadOnlyList<LevelRow> Level { get; init; }
    /// <summary>
    /// The first two cards of the first row become a new player's starting adults.
    /// </summary>
    public required IReadOnlyList<CollectionRow> Collection { get; init; }
    public required IReadOnlyList<CollectionCardRow> CollectionCard { get; init; }
    public required IReadOnlyList<ExplorationRegionRow> ExplorationRegion { get; init; }

    /// <summary>
    /// A new table needs a property, a line here and a JsonSerializable entry for its list type in
    /// StaticTablesJson.
    /// </summary>
    public static StaticTables Load(string folder) => new()
    {
        Care = Read<CodeRow>(folder, "Care"),
        Character = Read<CodeRow>(folder, "Character"),
        EggRating = Read<CodeRow>(folder, "EggRating"),
        EggDrawRate = Read<EggDrawRateRow>(folder, "EggDrawRate"),
        Goods = Read<CodeRow>(folder, "Goods"),
        GrowthStage = Read<GrowthStageRow>(folder, "GrowthStage"),
        Parts = Read<PartsRow>(folder, "Parts"),
        PartsRating = Read<PartsRatingRow>(folder, "PartsRating"),
        SlotExpansionVoucher = Read<VoucherRow>(folder, "SlotExpansionVoucher"),
        Level = Read<LevelRow>(folder, "Level"),
        Collection = Read<CollectionRow>(folder, "Collection"),
        CollectionCard = Read<CollectionCardRow>(folder, "CollectionCard"),
        ExplorationRegion = Read<ExplorationRegionRow>(folder, "ExplorationRegion"),
    };

    public EggDrawRateRow? DrawOf(int pickingType) => EggDrawRate.FirstOrDefault(row => row.Id == pickingType);

    public LevelRow? LevelOf(int level) => Level.FirstOrDefault(row => row.Level == level);

    public CodeRow? GoodsOf(int id) => Goods.FirstOrDefault(row => row.Id == id);

    /// <summary>
    /// Throws on an unknown code, as RatingOf does, whereas the lookups by number return null.
    /// </summary>
    public GrowthStageRow StageOf(string code) => GrowthStage.First(row => row.Code == code);

    public PartsRow? PartOf(int id) => Parts.FirstOrDefault(row => row.Id == id);

    public PartsRatingRow RatingOf(string code) => PartsRating.First(row => row.Code == code);

    private static IReadOnlyList<T> Read<T>(string folder, string table)
    {
        var path = Path.Combine(folder, table + ".json");
        using var stream = File.OpenRead(path);
        // GetTypeInfo returns null for a list type not registered in StaticTablesJson, and
        // Deserialize then throws.
        var rows = (JsonTypeInfo<List<T>>)StaticTablesJson.Default.GetTypeInfo(typeof(List<T>))!;
        // Null results only from a file holding the JSON literal null; an empty array loads as a
        // table of zero rows.
        return JsonSerializer.Deserialize(stream, rows)
            ?? throw new InvalidDataException($"static table {table} is empty");
    }
}
